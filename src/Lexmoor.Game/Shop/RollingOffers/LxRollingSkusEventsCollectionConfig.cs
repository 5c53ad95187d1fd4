/*
 * Finds an offer config by id in one of two separate maps, and once loaded passes the deserialize
 * hook on to the configs in both.
 */
namespace LexmoorSolitaire;

/// <summary>The offers of the rolling-offer and three-offer events, by the id with which a live event names them.</summary>
[Synchronized]
public sealed class LxRollingSkusEventsCollectionConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxRollingSkusEventsCollectionConfig>("rolling_skus");

    [Synchronized]
    public Dictionary<string, LxRollingSkusEventConfig?> EventConfigs = [];

    [Synchronized]
    public Dictionary<string, LxRollingSkusEventConfig?> RollingSkus3Configs = [];

    public LxRollingSkusEventConfig? GetConfig(string id) => EventConfigs.GetValueOrDefault(id);

    public LxRollingSkusEventConfig? GetRollingSkus3Config(string id) => RollingSkus3Configs.GetValueOrDefault(id);

    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        // An id may be mapped to null, so such entries are skipped here; looking one up gives
        // null, just as an unknown id does.
        foreach (var config in EventConfigs.Values.Concat(RollingSkus3Configs.Values))
            config?.OnAfterDeserialize();
    }
}
