namespace LexmoorSolitaire;

/// <summary>One reward of the login bonus.</summary>
[Synchronized]
public sealed class LxDailyLoginBonusReward : VtConfig
{
    [Synchronized]
    public CurrencyRewardType RewardType;

    [Synchronized]
    public int Amount;
}
