namespace LexmoorSolitaire;

/// <summary>One way of filling a chest: a roll on each of the named tables.</summary>
[Synchronized]
public sealed class LxDailyChallengeChestRewardOption : LxDailyRewardWithOdds
{
    [Synchronized]
    public string[] TableRewards = [];
}
