using Motor;

namespace Corvane.Basework;

/// <summary>Counts the uploads in flight, and from them the free channels.</summary>
/// <remarks>
/// The free channels are worked out again only when an upload starts or ends or the count is reset, so a change of
/// <see cref="AnalyticsEventPublisherConfig.MaxConcurrentRequests"/> waits for the next of these.
/// </remarks>
internal sealed class AnalyticsNetworkRequestManagerMetrics : IAnalyticsNetworkRequestManagerMetrics
{
    private readonly AnalyticsEventPublisherConfig _config;

    public AnalyticsNetworkRequestManagerMetrics(AnalyticsEventPublisherConfig config)
    {
        _config = config;
        AvailableChannels = GetAvailableChannels();
    }

    public int ActiveRequestCount { get; private set; }
    public int EventsInTransit { get; private set; }
    public int InTransitSizeInBytes { get; private set; }
    public float LastUploadStartTime { get; private set; }
    public int AvailableChannels { get; private set; }

    public void IncrementBatchRequest(Batch batch)
    {
        ModifyActiveRequestCount(1);
        EventsInTransit += batch.EventCount;
        InTransitSizeInBytes += batch.SizeInBytes;
        LastUploadStartTime = (float)Time.RealElapsed;
    }

    /// <summary>A second decrement for one upload, as when a cancelled one completes after all, stops at 0.</summary>
    public void DecrementBatchRequest(Batch batch)
    {
        ModifyActiveRequestCount(-1);
        EventsInTransit = Math.Max(0, EventsInTransit - batch.EventCount);
        InTransitSizeInBytes = Math.Max(0, InTransitSizeInBytes - batch.SizeInBytes);
        if (ActiveRequestCount < 0)
            ResetActiveRequestCount();
    }

    /// <summary>No upload in flight, every channel free; what is in transit stays counted.</summary>
    public void ResetActiveRequestCount() => ModifyActiveRequestCount(-ActiveRequestCount);

    private void ModifyActiveRequestCount(int amount)
    {
        ActiveRequestCount += amount;
        AvailableChannels = GetAvailableChannels();
    }

    private int GetAvailableChannels() => Math.Max(0, _config.MaxConcurrentRequests - ActiveRequestCount);
}
