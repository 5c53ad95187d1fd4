namespace Corvane.Basework;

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
