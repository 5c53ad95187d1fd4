/*
 * Gathers the pipeline's constants, several of which are the defaults of AnalyticsConfig, and
 * computes the overhead to allow for in a batch.
 */
namespace Corvane.Basework;

/// <summary>The names and default limits of the analytics pipeline.</summary>
public static class AnalyticsUtils
{
    /// <summary>
    /// Public constants are compiled into the assemblies that use them, so those must be rebuilt
    /// before they see a changed value.
    /// </summary>
    public const char FILE_NAME_SEPERATOR = ',';
    public const char OLD_FILE_NAME_SEPERATOR = '|';
    public const string BATCH_STORAGE_FOLDER = "analytics";
    public const string ENDPOINT_EVENTS = "/:appId/:appEnv/analytics/v1/app/events";
    public const int MAX_BATCH_SIZE_IN_BYTES = 10 * 1024 * 1024;
    public const int MAX_EVENTS_PER_BATCH = 1000;
    public const int FIXED_OVERHEAD_PER_BATCH = 500_000;
    public const int EVENT_OVERHEAD_PER_BATCH = 2;
    public const int MAX_EVENTS_IN_MEMORY = 1000;
    public const int MAX_EVENTS_ON_DISC = 10_000;
    public const int MAXIMUM_SIZE_PER_EVENT_ALLOWED = 1024 * 1024;
    public const int MAX_CONCURRENT_REQUESTS = 3;
    public const int ANALYTICS_REQUEST_TIMEOUT_SECONDS = 60;
    public const int FLUSH_TIME_TO_WAIT_MILLISECONDS = 1000;
    public const int FLUSH_MAX_PARALLEL_SAVE_COUNT = 4;
    public const float INITIAL_FLUSH_INTERVAL = 1;
    public const float REGULAR_FLUSH_INTERVAL = 10;
    public const double APP_PERFORMANCE_HEARTBEAT_SEC = 30;

    /// <summary>
    /// Works from its arguments, not from the constants above. Given those constants, it returns
    /// 500,000 + 1,000 * 2 = 502,000.
    /// </summary>
    public static int CalculateBatchSizeOverhead(int maxEventsPerBatch, int fixedOverhead, int perEventOverhead) =>
        fixedOverhead + maxEventsPerBatch * perEventOverhead;
}
