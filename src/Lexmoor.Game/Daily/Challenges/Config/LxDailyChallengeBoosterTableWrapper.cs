namespace LexmoorSolitaire;

/// <summary>A weighted table of boosters.</summary>
[Synchronized]
public sealed class LxDailyChallengeBoosterTableWrapper : VtConfig
{
    [Synchronized]
    public LxDailyChallengeBoosterReward[] BoosterRewards = [];
}
