namespace LexmoorSolitaire;

/// <summary>A star chest: the stars that open it and the rewards of which it gives one.</summary>
[Synchronized]
public sealed class LxRewardChestConfig : VtConfig
{
    [Synchronized, SerializeAs("type")]
    public LxRewardChestType Type;

    [Synchronized, SerializeAs("cost")]
    public int Cost;

    [Synchronized, SerializeAs("rewards")]
    public LxChestReward[] Rewards = [];
}
