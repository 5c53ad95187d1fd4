/*
 * Holds one serialized chest entry: a reward type, its amount and the weight given to it.
 */
namespace LexmoorSolitaire;

/// <summary>One possible content of a chest.</summary>
[Synchronized]
public sealed class LxChestReward : VtConfig
{
    [Synchronized, SerializeAs("type")]
    public CurrencyRewardType Type;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    [Synchronized, SerializeAs("weight")]
    public float Weight;
}
