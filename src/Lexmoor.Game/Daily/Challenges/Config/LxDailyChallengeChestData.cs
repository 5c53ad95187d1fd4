namespace LexmoorSolitaire;

/// <summary>A chest: its brilliance and the ways in which it may be filled.</summary>
[Synchronized]
public sealed class LxDailyChallengeChestData : VtConfig
{
    [Synchronized]
    public int BrillianceReward;

    [Synchronized]
    public LxDailyChallengeChestRewardOption[] ChestOptions = [];

    public LxDailyChallengeChestRewardOption GetRandomChestOption(Random random) =>
        LxDailyRewardWithOdds.GetRewardFromOptions(ChestOptions, random);
}
