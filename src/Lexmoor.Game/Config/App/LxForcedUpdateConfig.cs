namespace LexmoorSolitaire;

/// <summary>The oldest app version that may still run. A remote copy replaces the shipped one whole.</summary>
[Synchronized]
public sealed class LxForcedUpdateConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxForcedUpdateConfig>("forcedupdate", subfolder: "meta");

    [Synchronized]
    public Version MinVersion = new(0, 0, 0);
}
