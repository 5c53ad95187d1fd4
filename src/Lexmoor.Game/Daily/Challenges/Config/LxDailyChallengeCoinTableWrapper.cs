namespace LexmoorSolitaire;

/// <summary>A weighted table of coin amounts.</summary>
[Synchronized]
public sealed class LxDailyChallengeCoinTableWrapper : VtConfig
{
    [Synchronized]
    public LxDailyRewardWithOdds[] CoinRewards = [];
}
