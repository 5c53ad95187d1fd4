using Motor;

namespace Corvane.Basework;

/// <summary>Counts the uploads in flight, and from them the free channels.</summary>
internal sealed class AnalyticsNetworkRequestManagerMetrics(AnalyticsEventPublisherConfig config)
    : IAnalyticsNetworkRequestManagerMetrics
{
    public int ActiveRequestCount { get; private set; }
    public int EventsInTransit { get; private set; }
    public int InTransitSizeInBytes { get; private set; }
    public float LastUploadStartTime { get; private set; }
    public int AvailableChannels => Math.Max(0, config.MaxConcurrentRequests - ActiveRequestCount);

    public void IncrementBatchRequest(Batch batch)
    {
        Count(batch, 1);
        LastUploadStartTime = (float)Time.RealElapsed;
    }

    public void DecrementBatchRequest(Batch batch) => Count(batch, -1);

    public void ResetActiveRequestCount() => ActiveRequestCount = 0;

    private void Count(Batch batch, int sign)
    {
        ActiveRequestCount = Math.Max(0, ActiveRequestCount + sign);
        EventsInTransit += sign * batch.EventCount;
        InTransitSizeInBytes += sign * batch.SizeInBytes;
    }
}
