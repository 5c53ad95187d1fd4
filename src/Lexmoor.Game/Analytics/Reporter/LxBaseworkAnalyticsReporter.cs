using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The game's door into the platform's analytics, which also sends milestones and level attribution.</summary>
/// <remarks>Screen changes and resumes that the framework announces are not reported: the catalogue has its own.</remarks>
public sealed partial class LxBaseworkAnalyticsReporter(
    LxApp app,
    IAnalyticsService platform,
    LxAdjustSDK attribution,
    IFirebase sdkEvents
) : VtNoopAnalyticsReporter, ILxAnalyticsReporter, IAnalyticsService
{
    private double _lastMilestoneAt = Time.RealElapsed;

    /// <summary>Only decides whether the ready event is sent.</summary>
    public bool Enabled { get; set; } = true;

    public IEnumerable<IAnalyticsPublisherMetrics> EventPublisherMetrics => platform.EventPublisherMetrics;
    public ITimingEventManager Timing => platform.Timing;
    public IAppPerformanceManager AppPerformance => platform.AppPerformance;
    public IAnalyticsDataTracker DataTracker => platform.DataTracker;

    /// <summary>None: the platform's service has its own.</summary>
    public string? ReadyEndPoint => null;

    public IDictionary<string, AnalyticData> GameInjectedData => platform.GameInjectedData;

    public string? Track(AnalyticEvent? analyticEvent) => platform.Track(analyticEvent);

    public void Flush() => platform.Flush();

    public void Initialize(IServiceContext context) => platform.Initialize(context);

    public T? GetEventProcessor<T>()
        where T : class, IAnalyticEventProcessor => platform.GetEventProcessor<T>();

    public void RegisterEventPublisher(IAnalyticsEventPublisher? publisher) =>
        platform.RegisterEventPublisher(publisher);

    public bool UnregisterEventPublisher(IAnalyticsEventPublisher publisher) =>
        platform.UnregisterEventPublisher(publisher);

    /// <remarks>
    /// Caught here, as the level-complete hook is: both are called as a screen starts (a level's first turn, home, the
    /// forced update, the win), which a failure would leave half started.
    /// </remarks>
    public void ApplicationInteractive(VtLogger? logger = null) =>
        LxAnalyticsGuard.Run(() =>
        {
            if (!Enabled || IsAppReady(platform))
                return;
            VtStopwatch.LogMilestone("Ready", logger);
            Track(AppEventBuilder.Create(AppEvent.AppStates.ready).Build());
        });

    public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) =>
        LxAnalyticsGuard.Run(
            () => SendMilestone(name, preReadyStateOnly, logger),
            e => LxAnalyticsGuard.LogDetailed(e, "Error tracking milestone info", $"Error tracking milestone: {name}")
        );

    /// <remarks>A failure reaches the caller: the main path's completion, which keeps it from the win.</remarks>
    public void LevelComplete(int levelNum)
    {
        var entry = Events.LevelCompleteEvents.FirstOrDefault(entry => entry.Level == levelNum);
        if (entry?.EventId is null)
            return;
        if (entry.Token is { Length: > 0 } token)
            attribution.TrackEvent(token);
        sdkEvents.LogEvent(entry.EventId);
    }

    public void AnyLevelComplete() =>
        LxAnalyticsGuard.Run(() => attribution.TrackEvent(Events.TapJoyLevelCompleteEvent?.Token ?? ""));

    /// <summary>Whether the service has processed the ready event.</summary>
    internal static bool IsAppReady(IAnalyticsService service) =>
        service.GetEventProcessor<AppEventProcessor>() is { ReadyReported: true };

    private LxAdjustEventsConfig Events => app.Configs.GetAdjustEventsList();

    private void SendMilestone(string name, bool preReadyStateOnly, VtLogger? logger)
    {
        var isReady = IsAppReady(platform);
        if (preReadyStateOnly && isReady)
            return;

        VtStopwatch.LogMilestone(name, logger);
        var now = Time.RealElapsed;

        // A custom event with the app event's name and fields, so that the platform doesn't take it for a change of state.
        var milestone = CustomEventBuilder
            .Create(AppEvent.EventName)
            .WithMetadata(new { milestone = name })
            .WithEventParams(
                new AnalyticDataDict
                {
                    ["appState"] = isReady ? AppEvent.AppStates.ready : AppEvent.AppStates.open,
                    ["startupElapsedSec"] = now,
                    ["appElapsedSec"] = 0,
                    ["appStateElapsedSec"] = now - _lastMilestoneAt,
                }
            )
            .Build();
        _lastMilestoneAt = now;
        Track(milestone);
    }
}
