namespace LexmoorSolitaire;

/// <summary>The rewards of one day.</summary>
[Synchronized]
public sealed class LxDailyLoginBonusDayEntry : VtConfig
{
    [Synchronized]
    public List<LxDailyLoginBonusReward> Rewards = [];
}
