/*
 * Passes every metric through from the instance given to the constructor, so a derived publisher
 * has the whole of IAnalyticsPublisherMetrics without keeping a count. Nothing is cached: each
 * read asks the inner metrics again, and two reads in a row may differ. A member added to that
 * interface, or to the two it extends, needs a forwarding line here as well unless it has a
 * default body.
 */
namespace Corvane.Basework;

/// <summary>The base of publishers that show, as their own, metrics which are kept elsewhere.</summary>
internal abstract class ForwardedPublisherMetrics(IAnalyticsPublisherMetrics metrics) : IAnalyticsPublisherMetrics
{
    public string PublisherName => metrics.PublisherName;
    public int TotalOversizedEvents => metrics.TotalOversizedEvents;
    /// <summary>
    /// Can fall as well as rise, since the controller sets the count behind it to 0 once an earlier
    /// run's discards are handed on.
    /// </summary>
    public int TotalDiscardedEvents => metrics.TotalDiscardedEvents;
    public int AbandonedDebugEventsBeingReported => metrics.AbandonedDebugEventsBeingReported;
    public int DiscardDebugEventsInQueue => metrics.DiscardDebugEventsInQueue;
    public int DiscardDebugEventsInTransit => metrics.DiscardDebugEventsInTransit;
    public int TotalEventsSent => metrics.TotalEventsSent;
    public int TotalBatchesSent => metrics.TotalBatchesSent;
    public int TotalRetryBatchesSent => metrics.TotalRetryBatchesSent;
    public int TotalDebugBatchesSent => metrics.TotalDebugBatchesSent;
    public int TotalEventsLoadedFromStorageSent => metrics.TotalEventsLoadedFromStorageSent;
    public int TotalBatchesLoadedFromStorageSent => metrics.TotalBatchesLoadedFromStorageSent;
    /// <summary>
    /// The batch counts start here. With AnalyticsPublisherMetrics behind this class, a read passes
    /// through it to its batch metrics.
    /// </summary>
    public int TotalBatches => metrics.TotalBatches;
    public int TotalEventsQueued => metrics.TotalEventsQueued;
    public int EventCountReadingFromStorage => metrics.EventCountReadingFromStorage;
    public int EventCountFailedToReadFromStorage => metrics.EventCountFailedToReadFromStorage;
    public int EventCountFailedToWriteToStorage => metrics.EventCountFailedToWriteToStorage;
    public int InFileStorageEventCount => metrics.InFileStorageEventCount;
    public int EventCountWritingToStorage => metrics.EventCountWritingToStorage;
    public int TotalEventsInMemory => metrics.TotalEventsInMemory;
    public int InMemoryEventSize => metrics.InMemoryEventSize;
    public int BatchesLoadedFromStorage => metrics.BatchesLoadedFromStorage;
    public int EventsLoadedFromStorage => metrics.EventsLoadedFromStorage;
    public int TotalBatchesDeleted => metrics.TotalBatchesDeleted;
    public int BatchesFromStorageDeleted => metrics.BatchesFromStorageDeleted;
    /// <summary>
    /// With BatchManagerMetrics at the end of the chain, this and the next two walk all ready
    /// batches at each read.
    /// </summary>
    public int ReadyBatchesEventCount => metrics.ReadyBatchesEventCount;
    public int ReadyBatchesSizeInBytes => metrics.ReadyBatchesSizeInBytes;
    public int ReadyBatchesWaitingForRetry => metrics.ReadyBatchesWaitingForRetry;
    public int OpenBatchEventCount => metrics.OpenBatchEventCount;
    public int OpenBatchSizeInBytes => metrics.OpenBatchSizeInBytes;
    public int ActiveRequestCount => metrics.ActiveRequestCount;
    public int EventsInTransit => metrics.EventsInTransit;
    public int InTransitSizeInBytes => metrics.InTransitSizeInBytes;
    public int AvailableChannels => metrics.AvailableChannels;
    /// <summary>
    /// A value of 0 means that no upload has started yet, so test for it before working out an
    /// elapsed time.
    /// </summary>
    public float LastUploadStartTime => metrics.LastUploadStartTime;
}
