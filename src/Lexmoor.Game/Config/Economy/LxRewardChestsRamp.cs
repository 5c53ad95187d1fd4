namespace LexmoorSolitaire;

/// <summary>The star chests of the home screen: a fixed sequence first, random presets after it.</summary>
[Synchronized]
public sealed class LxRewardChestsRamp : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxRewardChestsRamp>("reward_chests");

    [Synchronized, SerializeAs("presets")]
    public LxRewardChestConfig[] Presets = [];

    [Synchronized, SerializeAs("progression")]
    public LxRewardChestConfig[] Progression = [];
}

/// <summary>The size of a star chest.</summary>
public enum LxRewardChestType
{
    None,
    Small,
    Medium,
    Large,
}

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
