namespace Corvane.Basework;

/// <summary>What a publisher has sent, lost and still holds.</summary>
public interface IAnalyticsPublisherMetrics : IBatchManagerMetrics, IAnalyticsNetworkRequestManagerMetrics
{
    string PublisherName { get; }
    int TotalOversizedEvents { get; }
    int TotalDiscardedEvents { get; }
    int AbandonedDebugEventsBeingReported { get; }
    int DiscardDebugEventsInQueue { get; }
    int DiscardDebugEventsInTransit { get; }
    int TotalEventsSent { get; }
    int TotalBatchesSent { get; }
    int TotalRetryBatchesSent { get; }
    int TotalDebugBatchesSent { get; }
    int TotalEventsLoadedFromStorageSent { get; }
    int TotalBatchesLoadedFromStorageSent { get; }
}

/// <summary>Counts of the batches and of their events in memory and on disk; sizes are in bytes.</summary>
public interface IBatchManagerMetrics
{
    int TotalBatches { get; }
    int TotalEventsQueued { get; }
    int EventCountReadingFromStorage { get; }
    int EventCountFailedToReadFromStorage { get; }
    int EventCountFailedToWriteToStorage { get; }
    int InFileStorageEventCount { get; }
    int EventCountWritingToStorage { get; }
    int TotalEventsInMemory { get; }
    int InMemoryEventSize { get; }
    int BatchesLoadedFromStorage { get; }
    int EventsLoadedFromStorage { get; }
    int TotalBatchesDeleted { get; }
    int BatchesFromStorageDeleted { get; }
    int ReadyBatchesEventCount { get; }
    int ReadyBatchesSizeInBytes { get; }
    int ReadyBatchesWaitingForRetry { get; }
    int OpenBatchEventCount { get; }
    int OpenBatchSizeInBytes { get; }
}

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
