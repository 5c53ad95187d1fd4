/*
 * Turns a saved event into the handler for its type, after finding the config that its specific
 * config id names. Milestones look in the schedule, both rolling SKU types in the rolling SKU
 * config, and collections in the collections service. A failed lookup is logged and gives null
 * instead of throwing; LxLiveEventsService then registers no handler, while the saved record
 * stays.
 */
namespace LexmoorSolitaire;

/// <summary>Makes each type's handler over the config that the event names by its specific config id.</summary>
public sealed class LxLiveEventsFactory : ILxLiveEventsFactory
{
    private static readonly VtLogger Logger = new(nameof(LxLiveEventsFactory));

    private readonly LxApp _app;
    private readonly ILxServerTime _serverTime;
    private readonly LxLiveEventsConnectivityProvider _connectivityProvider;
    private readonly ILxCollectionsService _collectionsService;
    private readonly LxCollectionsConfig _collectionsConfig;
    private readonly LxLiveEventsScheduleConfig? _scheduleConfig;
    private readonly LxPlayerDataController _playerData;

    public LxLiveEventsFactory(
        LxApp app,
        ILxServerTime serverTime,
        LxLiveEventsConnectivityProvider connectivityProvider,
        ILxCollectionsService collectionsService
    )
    {
        _app = app;
        _serverTime = serverTime;
        _connectivityProvider = connectivityProvider;
        _collectionsService = collectionsService;
        // This config and the schedule are fetched once and kept for the factory's lifetime,
        // whereas the rolling SKU config is asked for again at each creation.
        _collectionsConfig = Configs.GetCollectionsConfig();
        _scheduleConfig = Configs.GetLiveOpsScheduleConfig();
        _playerData = app.PlayerData;
    }

    private LxConfigManager Configs => _app.Configs;

    public ILxLiveEventHandler? CreateLiveEventHandler(LxLiveEvent liveEvent)
    {
        // Without a schedule no type gets a handler, although only the milestone branch reads it.
        if (_scheduleConfig is null)
            return null;
        // A new event type needs its own branch here; until it has one, its events, like those of
        // type None, are logged as errors and get no handler.
        return liveEvent.Type switch
        {
            LxLiveEventType.Milestone => CreateMilestoneEventHandler(liveEvent, _scheduleConfig),
            LxLiveEventType.RollingSkus6 => CreateRollingSkusEventHandler(liveEvent),
            LxLiveEventType.Collection => CreateCollectionEventHandler(liveEvent),
            LxLiveEventType.RollingSkus3 => CreateThreeSkuEventHandler(liveEvent),
            _ => Unsupported(liveEvent.Type),
        };
    }

    private LxMilestoneEventHandler? CreateMilestoneEventHandler(
        LxLiveEvent liveEvent,
        LxLiveEventsScheduleConfig schedule
    )
    {
        if (schedule.SpecificConfigs.GetMilestoneConfig(liveEvent.SpecificConfigId) is not { } config)
            return Missing<LxMilestoneEventHandler>("Failed to find milestone config with id: ", liveEvent);
        return new(_serverTime, liveEvent, config, _playerData, _connectivityProvider);
    }

    private LxRollingSkusEventHandler? CreateRollingSkusEventHandler(LxLiveEvent liveEvent)
    {
        // A missing config document and an unknown id both end in this one warning.
        if (Configs.GetRollingSkusEventsConfig()?.GetConfig(liveEvent.SpecificConfigId) is not { } config)
            return Missing<LxRollingSkusEventHandler>("Failed to find LxRollingSkusEventConfig with id: ", liveEvent);
        return new(_serverTime, liveEvent, config, _playerData);
    }

    private LxThreeSkuEventHandler? CreateThreeSkuEventHandler(LxLiveEvent liveEvent)
    {
        // Reads the same document as the RollingSkus6 handler but through a separate lookup, so
        // the id must be known to GetRollingSkus3Config.
        if (Configs.GetRollingSkusEventsConfig()?.GetRollingSkus3Config(liveEvent.SpecificConfigId) is not { } config)
        {
            return Missing<LxThreeSkuEventHandler>(
                "Failed to find RollingSkus3 LxRollingSkusEventConfig with id: ",
                liveEvent
            );
        }
        return new(_app, _serverTime, liveEvent, config, _playerData);
    }

    private LxCollectionEventHandler? CreateCollectionEventHandler(LxLiveEvent liveEvent)
    {
        if (_collectionsService.GetCollection(liveEvent.SpecificConfigId) is not { } model)
            return Missing<LxCollectionEventHandler>("Failed to find collection model with id: ", liveEvent);
        return new(_serverTime, liveEvent, model, _playerData, _collectionsConfig);
    }

    /// <summary>
    /// The type parameter only gives the null the caller's handler type, so that a failed lookup
    /// can log and return in one statement.
    /// </summary>
    private static T? Missing<T>(string warning, LxLiveEvent liveEvent)
        where T : class
    {
        // The id is appended directly, so each caller's text has to end with its own separator.
        Logger.Warn(warning + liveEvent.SpecificConfigId);
        return null;
    }

    private static ILxLiveEventHandler? Unsupported(LxLiveEventType type)
    {
        Logger.LogError($"Unsupported Live Event Type: {type}");
        return null;
    }
}
