/*
 * Turns moments of the library's start-up, and its health counters, into analytics events. The
 * Track methods build an event and pass it straight to the given service, while CreateDebugEvent
 * only builds one and leaves sending to its caller. The class holds no state, so the order in
 * which phases are reported is up to the callers.
 */
namespace Corvane.Basework;

/// <summary>The events that the platform library sends about its own start-up and health.</summary>
public static class BwCoreEvent
{
    public const string BW_CORE_TIMING_GROUP = "bw.core";
    public const string BW_CORE_ANALYTICS_GROUP = "bw.core.analytics";
    private const string LoadTimeGroup = "loadtime.bw.core";

    public enum CoreTimingActions
    {
        Start = 1,
    }

    public enum AnalyticsDebugType
    {
        discardedEvents,
        abandonedEvents,
        failedToWriteEvents,
        oversizedEvents,
    }

    /// <summary>
    /// The metadata has a single entry: discardedEvents with 3 gives discardedEvents = 3 under the
    /// action "debug".
    /// </summary>
    public static MetadataEvent CreateDebugEvent(AnalyticsDebugType debugType, int value) =>
        MetadataEventBuilder
            .Create(BW_CORE_ANALYTICS_GROUP, "debug", new Dictionary<AnalyticsDebugType, int> { [debugType] = value })
            .Build();

    public static string? TrackCoreTiming(IAnalyticsService analytics, CoreTimingActions action, double? numberValue) =>
        analytics.Track(
            TimingEventBuilder
                .Create(BW_CORE_TIMING_GROUP, action.ToLowerInvariant())
                .WithNumberValue(numberValue)
                .Build()
        );

    /// <summary>
    /// Sends two events, engine first, and returns only the result of the second.
    /// </summary>
    public static string? TrackSystemInitialization(IAnalyticsService analytics)
    {
        // Read once, before any event is built, so that all three elapsed times of motor_init
        // carry the same pair.
        var (inApp, total) = TimingEventProcessor.TimeProvider.SinceStartup;
        analytics.Track(
            TimingEventBuilder
                .Create(LoadTimeGroup, "motor_init")
                .OverrideStartupElapsedSec(inApp, total)
                .OverrideActionElapsedSec(inApp, total)
                .OverrideGroupElapsedSec(inApp, total)
                .Build()
        );
        return analytics.Track(TimingEventBuilder.Create(LoadTimeGroup, "bw_init").Build());
    }

    public static string? TrackGameReadyState(IAnalyticsService analytics) =>
        analytics.Track(TimingEventBuilder.Create(LoadTimeGroup, "ready").Build());

    public static void TrackDeviceInfo(IAnalyticsService analytics) =>
        analytics.Track(DeviceInfoEventBuilder.Create().Build());

    /// <summary>
    /// Call on the main thread, because FirstBootEventBuilder.Create asserts it. Only GameOverride
    /// counts as an overridden id.
    /// </summary>
    public static void TrackFirstBoot(IAnalyticsService analytics, InstallIdInfo installIdInfo) =>
        analytics.Track(
            FirstBootEventBuilder
                .Create(
                    installIdInfo.CreatedAtTimestamp,
                    installIdInfo.CreatedType == InstallIdCreatedType.GameOverride
                )
                .Build()
        );
}
