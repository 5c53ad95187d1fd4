namespace Lexmoor.Services;

/// <summary>The moderation's answer on a text.</summary>
public sealed record ModerationVerdict(string ContentAction = "")
{
    public bool IsBlocked => ContentAction == "BLOCK";
}
