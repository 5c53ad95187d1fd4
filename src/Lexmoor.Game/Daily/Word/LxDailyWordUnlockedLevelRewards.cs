namespace LexmoorSolitaire;

/// <summary>The streak rewards of players whose unlocked level index lies in a range, both ends included.</summary>
[Synchronized]
public sealed class LxDailyWordUnlockedLevelRewards : VtConfig
{
    [Synchronized]
    public int MinimumLevelIndex;

    [Synchronized]
    public int MaximumLevelIndex;

    [Synchronized]
    public List<LxDailyWordStreakReward> StreakRewards = [];
}
