/*
 * Joins three sources of counts into the one view that a publisher shows. The settable counts are
 * stored here and changed by AnalyticsPublisherMetricsController, which holds this class by its
 * concrete type, while readers get it as IAnalyticsPublisherMetrics, which has getters only. The
 * rest is read through to the batch and upload metrics at each call, so nothing has to be
 * refreshed here.
 */
namespace Corvane.Basework;

/// <summary>What the publisher has sent and lost, together with the counts of its batches and uploads.</summary>
internal sealed class AnalyticsPublisherMetrics(
    string publisherName,
    IBatchManagerMetrics batches,
    IAnalyticsNetworkRequestManagerMetrics uploads
) : IAnalyticsPublisherMetrics
{
    public string PublisherName => publisherName;
    public int TotalOversizedEvents { get; set; }
    /// <summary>
    /// Starts from the count an earlier run stored, and goes back to 0 once the controller has
    /// handed that count on as a debug event.
    /// </summary>
    public int TotalDiscardedEvents { get; set; }
    /// <summary>
    /// Set from storage at the start of the run, and back to 0 at the first successful send of a
    /// batch that was not loaded from storage.
    /// </summary>
    public int AbandonedDebugEventsBeingReported { get; set; }
    public int DiscardDebugEventsInQueue { get; set; }
    public int DiscardDebugEventsInTransit { get; set; }
    /// <summary>
    /// The sent counts overlap: a retried batch of 5 events from storage adds 5 here and 5 to
    /// TotalEventsLoadedFromStorageSent, and 1 to each matching batch count.
    /// </summary>
    public int TotalEventsSent { get; set; }
    public int TotalBatchesSent { get; set; }
    public int TotalRetryBatchesSent { get; set; }
    public int TotalDebugBatchesSent { get; set; }
    public int TotalEventsLoadedFromStorageSent { get; set; }
    public int TotalBatchesLoadedFromStorageSent { get; set; }

    public int TotalBatches => batches.TotalBatches;
    public int TotalEventsQueued => batches.TotalEventsQueued;
    public int EventCountReadingFromStorage => batches.EventCountReadingFromStorage;
    public int EventCountFailedToReadFromStorage => batches.EventCountFailedToReadFromStorage;
    public int EventCountFailedToWriteToStorage => batches.EventCountFailedToWriteToStorage;
    public int InFileStorageEventCount => batches.InFileStorageEventCount;
    public int EventCountWritingToStorage => batches.EventCountWritingToStorage;
    public int TotalEventsInMemory => batches.TotalEventsInMemory;
    public int InMemoryEventSize => batches.InMemoryEventSize;
    public int BatchesLoadedFromStorage => batches.BatchesLoadedFromStorage;
    public int EventsLoadedFromStorage => batches.EventsLoadedFromStorage;
    public int TotalBatchesDeleted => batches.TotalBatchesDeleted;
    public int BatchesFromStorageDeleted => batches.BatchesFromStorageDeleted;
    public int ReadyBatchesEventCount => batches.ReadyBatchesEventCount;
    public int ReadyBatchesSizeInBytes => batches.ReadyBatchesSizeInBytes;
    public int ReadyBatchesWaitingForRetry => batches.ReadyBatchesWaitingForRetry;
    public int OpenBatchEventCount => batches.OpenBatchEventCount;
    public int OpenBatchSizeInBytes => batches.OpenBatchSizeInBytes;

    public int ActiveRequestCount => uploads.ActiveRequestCount;
    public int EventsInTransit => uploads.EventsInTransit;
    public int InTransitSizeInBytes => uploads.InTransitSizeInBytes;
    public int AvailableChannels => uploads.AvailableChannels;
    public float LastUploadStartTime => uploads.LastUploadStartTime;
}
