namespace LexmoorSolitaire;

/// <summary>Decides which scheduled live events run for the player, at most one of each type, and hands out their handlers.</summary>
/// <remarks>
/// The schedule is the "live_events" document with the campaign items of the content-scheduling service laid over it by
/// event id. Each type's running event is kept in the save, so that it outlives the schedule that started it.
/// </remarks>
public sealed class LxLiveEventsService(
    LxApp app,
    ILxServerTime serverTime,
    LxLiveEventsConnectivityProvider connectivityProvider,
    ILxLiveEventsFactory factory,
    LxAlmanacService almanacService
)
{
    public const string AlmanacContentType = nameof(LxLiveEventConfig);

    private static readonly VtLogger Logger = new(nameof(LxLiveEventsService));

    private readonly Dictionary<LxLiveEventType, ILxLiveEventHandler?> _activeSoloEvents = [];
    private readonly TimeSpan _localUtcOffset = LxServerTimeUtils.LocalTimeZoneOffset;

    private LxApp App { get; } = app;
    private LxEventDataController SavedEvents => App.PlayerData.EventDataController;

    public LxMilestoneEventHandler? MilestoneEvent => Typed<LxMilestoneEventHandler>(LxLiveEventType.Milestone);

    public LxRollingSkusEventHandler? RollingSkus6Event =>
        Typed<LxRollingSkusEventHandler>(LxLiveEventType.RollingSkus6);

    public LxCollectionEventHandler? CollectionEvent => Typed<LxCollectionEventHandler>(LxLiveEventType.Collection);

    public LxThreeSkuEventHandler? ThreeSkuEvent => Typed<LxThreeSkuEventHandler>(LxLiveEventType.RollingSkus3);

    public bool IsConnected => IsServiceConnected();

    public bool IsServiceConnected() => connectivityProvider.IsServiceConnected();

    /// <summary>Rebuilds the saved events only when a copy of the schedule has come from the server.</summary>
    public async Task Init()
    {
        if (!IsFeatureOn())
            return;
        var fileRef = LxLiveEventsScheduleConfig.FileRef;
        if (!fileRef.GlobalActiveFile.Exists() && !fileRef.ExperimentsActiveFile.Exists())
            return;
        await UpdateLiveEventsFromConfig(null);
    }

    public async Task UpdateLiveEventsFromConfig(string? locationId)
    {
        if (!IsFeatureOn())
            return;
        Logger.Log($"Updating Live Events from BW Config from ({locationId})");
        await RebuildActiveEvents();
        TryStartEvents();
    }

    public ILxLiveEventHandler? GetActiveLiveEventHandler(LxLiveEventType eventType) =>
        _activeSoloEvents.GetValueOrDefault(eventType);

    public List<ILxLiveEventHandler> GetAllActiveEventHandlers() =>
        _activeSoloEvents.Values.OfType<ILxLiveEventHandler>().ToList();

    public List<LxLiveEventType> GetActiveLiveEventsTypes() =>
        _activeSoloEvents.Where(entry => entry.Value is not null).Select(entry => entry.Key).ToList();

    /// <summary>The schedule's events, with the campaign items merged in under their event ids.</summary>
    public Dictionary<string, LxLiveEventConfig> GetLiveEventsScheduling() => Schedule().Events;

    /// <summary>Starts every scheduled event that is due now and not already running.</summary>
    public void TryStartEvents()
    {
        if (serverTime.UtcNow is not { } now || App.GlobalLogic.HoldLiveEvents)
            return;
        string? eventId = null;
        try
        {
            var schedule = Schedule();
            foreach (var (id, config) in schedule.Events.ToList())
            {
                eventId = id;
                if (
                    IsLiveEventEnabled(schedule, id)
                    && now >= config.GetUtcStartAt(_localUtcOffset)
                    && now < config.GetUtcEndAt(_localUtcOffset)
                )
                    StartEvent(id, config);
            }
        }
        catch (Exception e)
        {
            Logger.LogError(
                $"FAILED TO START EVENTS! Event Id: '{eventId ?? "null"}'\n======================\n{e}\n===================="
            );
        }
    }

    public void DiscardEvent(LxLiveEventType eventType, bool shouldTryStartNextEvent)
    {
        ResetType(eventType);
        if (shouldTryStartNextEvent)
            TryStartEvents();
    }

    private void StartEvent(string eventId, LxLiveEventConfig config)
    {
        if (GetActiveLiveEventHandler(config.EventType) is { } running)
        {
            if (running.Event.EventId == eventId)
                return;
            running.EndEvent();
            // The old event keeps its place until the player has taken its prizes.
            if (running.HasRewardsToClaim())
                return;
            ResetType(config.EventType);
        }
        CreateHandler(AddOrUpdateSavedEvent(eventId, config));
    }

    private async Task RebuildActiveEvents()
    {
        await almanacService.WaitForReady();
        try
        {
            var schedule = Schedule();
            _activeSoloEvents.Clear();
            foreach (var type in Enum.GetValues<LxLiveEventType>())
                RebuildSavedEvent(schedule, type);
        }
        catch (Exception e)
        {
            Logger.LogError($"FAILED TO PARSE ACTIVE EVENTS: ======================\n{e}\n====================");
        }
    }

    private void RebuildSavedEvent(LxLiveEventsScheduleConfig schedule, LxLiveEventType type)
    {
        if (SavedEvents.GetActiveEventForType(type) is not { } saved)
            return;
        // An event that has left the schedule goes on by the dates it was saved with.
        if (schedule.Events.GetValueOrDefault(saved.EventId) is { } config)
        {
            if (!IsLiveEventEnabled(schedule, saved.EventId))
            {
                SavedEvents.DiscardActiveEventForType(type);
                return;
            }
            saved = AddOrUpdateSavedEvent(saved.EventId, config);
        }
        CreateOrUpdateHandler(saved);
    }

    private void CreateOrUpdateHandler(LxLiveEvent liveEvent)
    {
        if (GetActiveLiveEventHandler(liveEvent.Type) is { } handler)
            handler.UpdateState();
        else
            CreateHandler(liveEvent);
    }

    private void CreateHandler(LxLiveEvent liveEvent)
    {
        if (factory.CreateLiveEventHandler(liveEvent) is not { } handler)
            return;
        handler.UpdateState();
        if (liveEvent.Type != LxLiveEventType.None)
            _activeSoloEvents[liveEvent.Type] = handler;
        handler.TryReinitializeEventData();
    }

    /// <summary>Copies the schedule's details into the type's saved event; a different event gets a fresh record.</summary>
    private LxLiveEvent AddOrUpdateSavedEvent(string eventId, LxLiveEventConfig config)
    {
        var saved = SavedEvents.GetActiveEventForType(config.EventType);
        // A record of an earlier event would hand its state and completion to this one.
        if (saved is null || saved.EventId != eventId)
            saved = new LxLiveEvent { LocalUtcOffset = _localUtcOffset };
        saved.Name = config.Name;
        saved.StartAt = config.StartAt;
        saved.EndAt = config.EndAt;
        saved.UseLocalTimezone = config.UseLocalTimezone;
        saved.EventId = eventId;
        saved.Type = config.EventType;
        saved.SpecificConfigId = config.SpecificConfigId;
        saved.UILayerableIdOverride = ParseLayerId(config.DialogIdOverride);
        SavedEvents.SetActiveEventForType(config.EventType, saved);
        return saved;
    }

    private void ResetType(LxLiveEventType type)
    {
        if (_activeSoloEvents.Remove(type, out var handler))
            handler?.DiscardEvent();
        SavedEvents.DiscardActiveEventForType(type);
    }

    private LxLiveEventsScheduleConfig Schedule()
    {
        var schedule = App.Configs.GetLiveOpsScheduleConfig();
        foreach (var item in almanacService.GetContent<LxLiveEventConfig>(AlmanacContentType))
        {
            if (item.EventId is { } id)
                schedule.Events[id] = item;
        }
        return schedule;
    }

    private static bool IsLiveEventEnabled(LxLiveEventsScheduleConfig schedule, string eventId) =>
        schedule.Events.GetValueOrDefault(eventId) is { Enabled: true } config
        && schedule.IsEventTypeEnabled(config.EventType);

    private static UILayerableId? ParseLayerId(string? name) =>
        Enum.TryParse<UILayerableId>(name, ignoreCase: false, out var id) ? id : null;

    private bool IsFeatureOn() =>
        App.Configs.GetGameFeaturesConfig() is not { } features || features.FeatureEnabled(LxGameFeature.LiveEvents);

    private T? Typed<T>(LxLiveEventType type)
        where T : class, ILxLiveEventHandler => GetActiveLiveEventHandler(type) as T;
}
