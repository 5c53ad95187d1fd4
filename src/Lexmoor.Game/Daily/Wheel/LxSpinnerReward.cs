namespace LexmoorSolitaire;

/// <summary>The prize in one pocket and the weight of landing on it.</summary>
[Synchronized]
public sealed class LxSpinnerReward : VtConfig
{
    [Synchronized]
    public LxSpinnerPocket SpinnerPocket;

    [Synchronized]
    public CurrencyRewardType Type;

    [Synchronized]
    public float Weight;

    [Synchronized, SerializeAs("Amount")]
    public int BaseAmount;

    public int GetRewardAmountWithMultiplier(float multiplier) => LxRewardBonus.Apply(BaseAmount, multiplier);
}
