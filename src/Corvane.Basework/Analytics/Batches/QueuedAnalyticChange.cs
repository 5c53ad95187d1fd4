namespace Corvane.Basework;

/// <summary>A change in where the text of a queued event is kept.</summary>
internal enum QueuedAnalyticChange
{
    Created,
    BeginLoadingFromStorage,
    EndLoadingFromStorageSuccess,
    EndLoadingFromStorageFailure,
    EndLoadingFromStorageCancelled,
    RemovedFromMemory,
    BeginSavingToStorage,
    EndSavingToStorageSuccess,
    EndSavingToStorageFailure,
    EndSavingToStorageCancelled,
}
