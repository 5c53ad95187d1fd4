namespace Lexmoor.Services;

/// <summary>What a bid is wanted for.</summary>
public enum BidKind
{
    Banner,
    Video,
}
