/*
 * Holds mutable settings that start from the limits in AnalyticsUtils, so a start-up configuration
 * has to set only what it wants to change.
 */
namespace Corvane.Basework;

/// <summary>The analytics settings of the start-up configuration; intervals are in seconds.</summary>
public sealed class AnalyticsConfig
{
    public bool AppPerformanceHeartbeatEnabled { get; set; } = true;
    public double AppPerformanceHeartbeatSec { get; set; } = AnalyticsUtils.APP_PERFORMANCE_HEARTBEAT_SEC;
    public int MaxEventsInDiskStorage { get; set; } = AnalyticsUtils.MAX_EVENTS_ON_DISC;
    public int FlushTimeToWaitMilliseconds { get; set; } = AnalyticsUtils.FLUSH_TIME_TO_WAIT_MILLISECONDS;
    public int FlushMaxParallelSaveCount { get; set; } = AnalyticsUtils.FLUSH_MAX_PARALLEL_SAVE_COUNT;
    /// <summary>
    /// Starts as None, the enum's zero value, so no kind of event is selected until the
    /// configuration sets a flag.
    /// </summary>
    public AnalyticsAutoFlush AutoFlush { get; set; }
    public float RegularFlushInterval { get; set; } = AnalyticsUtils.REGULAR_FLUSH_INTERVAL;
    public float InitialFlushInterval { get; set; } = AnalyticsUtils.INITIAL_FLUSH_INTERVAL;
    public int MaximumBufferedEvents { get; set; } = AnalyticsUtils.MAX_EVENTS_IN_MEMORY;

    /// <summary>Run after the built-in processors.</summary>
    public IEnumerable<IAnalyticEventProcessor>? CustomEventProcessors { get; set; }

    // The settings below are accepted and have no effect.
    public bool ReportErrors { get; set; } = true;
    public bool ReportWarnings { get; set; }
    public int FlushOnCount { get; set; } = 20;
    public int MaximumEventsPerBatch { get; set; } = AnalyticsUtils.MAX_EVENTS_PER_BATCH;
    public int AnalyticsRequestTimeoutInSeconds { get; set; } = AnalyticsUtils.ANALYTICS_REQUEST_TIMEOUT_SECONDS;
}
