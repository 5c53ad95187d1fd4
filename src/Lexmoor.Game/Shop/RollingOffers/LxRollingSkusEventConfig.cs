namespace LexmoorSolitaire;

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
