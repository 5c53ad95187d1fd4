namespace LexmoorSolitaire;

/// <summary>The rewards of one day of a streak; several come in a chest.</summary>
[Synchronized]
public sealed class LxDailyWordStreakReward : VtConfig
{
    [Synchronized]
    public List<LxDailyWordReward> Rewards = [];
}
