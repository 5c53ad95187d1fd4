/*
 * Keeps counts as sums of differences: Of turns one change of one event into a BatchStats that is
 * mostly zeros, which Batch adds to its Stats and passes on through StatsChanged. The counts
 * overlap, since a saved event can also still be in memory, so they need not add up to EventCount.
 * They stay right only if each begun load or save is followed by exactly one end.
 */
namespace Corvane.Basework;

/// <summary>Where the events of one batch, or of several added together, are kept; sizes are in bytes.</summary>
internal readonly record struct BatchStats(
    int EventCount = 0,
    int SizeInBytes = 0,
    int EventCountInMemory = 0,
    int CurrentSizeInMemoryInBytes = 0,
    int EventCountInStorage = 0,
    int EventCountWritingToStorage = 0,
    int EventCountFailedToWriteToStorage = 0,
    int EventCountLoadingFromStorage = 0,
    int EventCountFailedLoadingFromStorage = 0
)
{
    public static BatchStats operator +(BatchStats a, BatchStats b) => a.Add(b, 1);

    public static BatchStats operator -(BatchStats a, BatchStats b) => a.Add(b, -1);

    /// <summary>What a change of one event adds to the counts.</summary>
    public static BatchStats Of(QueuedAnalyticFile analytic, QueuedAnalyticChange change)
    {
        // The size is read anew at each change, so it must be the same on removal as on arrival,
        // or the bytes in memory would not return to zero.
        var inMemory = new BatchStats(EventCountInMemory: 1, CurrentSizeInMemoryInBytes: analytic.SizeInBytes);
        var stored = new BatchStats(EventCountInStorage: 1);
        var loadEnded = new BatchStats(EventCountLoadingFromStorage: -1);
        var saveEnded = new BatchStats(EventCountWritingToStorage: -1);
        // An event of 200 bytes created in memory adds 1 and 200 to both the totals and the memory
        // counts. A begun save adds 1 writing; its success turns that into 1 stored;
        // RemovedFromMemory takes 1 and 200 from memory alone. Failure counts only rise.
        return change switch
        {
            QueuedAnalyticChange.Created => new BatchStats(1, analytic.SizeInBytes)
                + (analytic.IsInMemory ? inMemory : stored),
            QueuedAnalyticChange.BeginLoadingFromStorage => new BatchStats(EventCountLoadingFromStorage: 1),
            QueuedAnalyticChange.EndLoadingFromStorageSuccess => loadEnded + inMemory,
            QueuedAnalyticChange.EndLoadingFromStorageFailure => loadEnded with
            {
                EventCountFailedLoadingFromStorage = 1,
            },
            QueuedAnalyticChange.EndLoadingFromStorageCancelled => loadEnded,
            QueuedAnalyticChange.RemovedFromMemory => default(BatchStats) - inMemory,
            QueuedAnalyticChange.BeginSavingToStorage => new BatchStats(EventCountWritingToStorage: 1),
            QueuedAnalyticChange.EndSavingToStorageSuccess => saveEnded + stored,
            QueuedAnalyticChange.EndSavingToStorageFailure => saveEnded with { EventCountFailedToWriteToStorage = 1 },
            QueuedAnalyticChange.EndSavingToStorageCancelled => saveEnded,
            _ => throw new ArgumentOutOfRangeException(nameof(change), change, "case not handled"),
        };
    }

    /// <summary>
    /// A field left out here would fall to 0 in every sum, and two swapped arguments would still
    /// compile.
    /// </summary>
    private BatchStats Add(BatchStats other, int sign) =>
        new(
            EventCount + sign * other.EventCount,
            SizeInBytes + sign * other.SizeInBytes,
            EventCountInMemory + sign * other.EventCountInMemory,
            CurrentSizeInMemoryInBytes + sign * other.CurrentSizeInMemoryInBytes,
            EventCountInStorage + sign * other.EventCountInStorage,
            EventCountWritingToStorage + sign * other.EventCountWritingToStorage,
            EventCountFailedToWriteToStorage + sign * other.EventCountFailedToWriteToStorage,
            EventCountLoadingFromStorage + sign * other.EventCountLoadingFromStorage,
            EventCountFailedLoadingFromStorage + sign * other.EventCountFailedLoadingFromStorage
        );
}
