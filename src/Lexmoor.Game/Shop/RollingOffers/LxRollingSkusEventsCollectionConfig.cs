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
        foreach (var config in EventConfigs.Values.Concat(RollingSkus3Configs.Values))
            config?.OnAfterDeserialize();
    }
}

/// <summary>The look of a three-offer event.</summary>
public enum LxRollingSkusTheme
{
    Default,
    Lantern,
    Library,
    CincoDeMayo,
}

/// <summary>The offers of one event and the order in which they come.</summary>
[Synchronized]
public sealed class LxRollingSkusEventConfig : VtConfig
{
    private static readonly VtLogger Logger = new(nameof(LxRollingSkusEventConfig));

    /// <summary>The offers shown at once.</summary>
    [Synchronized]
    public int ItemsCount;

    [Synchronized]
    public string[] QueuedIds = [];

    /// <summary>Repeated for ever once the queued offers are used up.</summary>
    [Synchronized]
    public string[] LoopedIds = [];

    [Synchronized]
    public LxRollingSkuConfig[] RollingSkuConfigs = [];

    [Synchronized]
    public LxRollingSkusTheme Theme;

    private readonly Dictionary<string, LxRollingSkuConfig> _offersById = [];

    public IReadOnlyDictionary<string, LxRollingSkuConfig> RollingSkusCollection => _offersById;

    public override void OnAfterDeserialize()
    {
        foreach (var offer in RollingSkuConfigs)
        {
            if (!_offersById.TryAdd(offer.RollingSkuId, offer))
                Logger.LogError($"Failed to add {offer.RollingSkuId} to the dictionary.");
        }
    }
}

/// <summary>One offer of an event: the bundle it grants and how its widget looks.</summary>
[Synchronized]
public sealed class LxRollingSkuConfig : VtConfig
{
    public enum RewardType
    {
        None,
        Coins,
        Multi,
        Boxed,
    }

    public enum Color
    {
        Default,
        Blue,
        Purple,
    }

    [Synchronized]
    public string RollingSkuId = "";

    [Synchronized]
    public string BundleId = "";

    [Synchronized]
    public RewardType BundleType;

    [Synchronized]
    public Color BundleColor;

    [Synchronized]
    public string? DealTag;
}
