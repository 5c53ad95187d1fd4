/*
 * Pairs a reward type with a base amount, which LxRewardBonus raises: 50 with multiplier 0.25
 * gives 62.
 */
namespace LexmoorSolitaire;

/// <summary>The reward for watching a video.</summary>
[Synchronized]
public sealed class LxRVReward : VtConfig
{
    [Synchronized, SerializeAs("reward")]
    public CurrencyRewardType Reward;

    [Synchronized, SerializeAs("amount")]
    public int BaseAmount;

    public int GetRewardAmountWithMultiplier(float multiplier) => LxRewardBonus.Apply(BaseAmount, multiplier);
}
