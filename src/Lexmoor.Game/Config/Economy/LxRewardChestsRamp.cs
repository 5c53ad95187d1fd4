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
