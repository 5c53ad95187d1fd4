namespace Corvane.Basework;

/// <summary>Counts of the uploads in flight.</summary>
public interface IAnalyticsNetworkRequestManagerMetrics
{
    int ActiveRequestCount { get; }
    int EventsInTransit { get; }
    int InTransitSizeInBytes { get; }
    int AvailableChannels { get; }

    /// <summary>Seconds of real time since start-up; 0 before the first upload.</summary>
    float LastUploadStartTime { get; }
}
