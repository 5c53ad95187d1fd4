namespace Lexmoor.Services;

/// <summary>What the ad network grants for a rewarded ad.</summary>
public readonly record struct AdNetworkReward(string? Label, int Amount)
{
    public bool IsValid() => !string.IsNullOrEmpty(Label) && Amount > 0;
}
