namespace LexmoorSolitaire;

/// <summary>One option of a booster table.</summary>
[Synchronized]
public sealed class LxDailyChallengeBoosterReward : LxDailyRewardWithOdds
{
    [Synchronized]
    public CurrencyRewardType BoosterType;
}
