using static Corvane.Basework.AnalyticsUtils;

namespace Corvane.Basework;

/// <summary>The limits and intervals of publishing, read at each use; a value below its bound is raised to it.</summary>
public sealed class AnalyticsEventPublisherConfig
{
    private int _maxSizePerBatch = MAX_BATCH_SIZE_IN_BYTES;

    public AnalyticsEventPublisherConfig(AnalyticsConfig analyticsConfig)
    {
        FlushTimeToWaitMilliseconds = analyticsConfig.FlushTimeToWaitMilliseconds;
        FlushMaxParallelSaveCount = analyticsConfig.FlushMaxParallelSaveCount;
        MaximumEventsOnDisk = analyticsConfig.MaxEventsInDiskStorage;
        MaximumEventsInMemory = analyticsConfig.MaximumBufferedEvents;
        InitialFlushInterval = analyticsConfig.InitialFlushInterval;
        RegularFlushInterval = analyticsConfig.RegularFlushInterval;
    }

    /// <summary>Beyond this many, new events are kept on disk only.</summary>
    public int MaximumEventsInMemory
    {
        get;
        set => field = Math.Max(value, 1);
    }

    /// <summary>Beyond this many, new events are refused once memory is full; 0 switches disk storage off.</summary>
    public int MaximumEventsOnDisk
    {
        get;
        set => field = Math.Max(value, 0);
    }

    /// <summary>The largest request body, in bytes.</summary>
    public int MaxSizePerBatch
    {
        get => _maxSizePerBatch;
        set => _maxSizePerBatch = Math.Max(Overhead + 1, value);
    }

    /// <summary>What a request leaves for its events.</summary>
    public int MaxSizeOfAllEventsPerBatch
    {
        get => Math.Max(0, _maxSizePerBatch - Overhead);
        set => _maxSizePerBatch = Math.Max(0, value + Overhead);
    }

    public int MaxEventCountPerBatch
    {
        get;
        set => field = Math.Max(value, 1);
    } = MAX_EVENTS_PER_BATCH;
    public int FixedOverheadPerBatch
    {
        get;
        set => field = Math.Max(value, 0);
    } = FIXED_OVERHEAD_PER_BATCH;
    public int OverheadPerEvent
    {
        get;
        set => field = Math.Max(value, 0);
    } = EVENT_OVERHEAD_PER_BATCH;
    public int MaximumSizePerEventAllowed
    {
        get;
        set => field = Math.Max(value, 1024);
    } = MAXIMUM_SIZE_PER_EVENT_ALLOWED;
    public int MaxConcurrentRequests
    {
        get;
        set => field = Math.Max(value, 1);
    } = MAX_CONCURRENT_REQUESTS;
    public int AnalyticsRequestTimeoutInSeconds
    {
        get;
        set => field = Math.Max(value, 3);
    } = ANALYTICS_REQUEST_TIMEOUT_SECONDS;

    /// <summary>How long a flush blocks for each batch that is still being written; 0 is without limit.</summary>
    public int FlushTimeToWaitMilliseconds
    {
        get;
        set => field = Math.Max(value, 0);
    }
    public int FlushMaxParallelSaveCount
    {
        get;
        set => field = Math.Max(value, 1);
    }

    /// <summary>Seconds between uploads until the app reports that it is ready.</summary>
    public float InitialFlushInterval
    {
        get;
        set => field = Math.Max(value, 1);
    }
    public float RegularFlushInterval
    {
        get;
        set => field = Math.Max(value, 1);
    }

    private int Overhead => CalculateBatchSizeOverhead(MaxEventCountPerBatch, FixedOverheadPerBatch, OverheadPerEvent);
}
