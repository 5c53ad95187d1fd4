namespace LexmoorSolitaire;

/// <summary>One reward of the daily word.</summary>
[Synchronized]
public sealed class LxDailyWordReward : VtConfig
{
    [Synchronized]
    public CurrencyRewardType RewardType;

    [Synchronized]
    public int Amount;
}
