/*
 * Keeps running totals by adding differences, so that most reads need not walk the batches.
 * Monitor adds a batch's present stats and subscribes Count to its later changes; RecordDeletion
 * unsubscribes and takes the batch's stats off again. The counts of ready and open batches are
 * computed at each read from the collection and the function passed in.
 */
namespace Corvane.Basework;

/// <summary>Adds up the counts of every batch from its creation or loading until its deletion starts.</summary>
internal sealed class BatchManagerMetrics(
    IEnumerable<KeyValuePair<Batch, BatchMetadata>> readyBatches,
    Func<Batch> openBatch
) : IBatchManagerMetrics
{
    private readonly List<Batch> _liveBatches = [];
    /// <summary>
    /// Equals the summed stats of the batches in _liveBatches, provided that each StatsChanged
    /// carries the difference and not the new total.
    /// </summary>
    private BatchStats _live;

    /// <summary>The open batch, the ready ones and those out for upload.</summary>
    public IReadOnlyList<Batch> LiveBatches => _liveBatches;

    public int TotalBatches => _liveBatches.Count;
    public int TotalEventsQueued => _live.EventCount;
    public int EventCountReadingFromStorage => _live.EventCountLoadingFromStorage;
    public int InFileStorageEventCount => _live.EventCountInStorage;
    public int EventCountWritingToStorage => _live.EventCountWritingToStorage;
    public int TotalEventsInMemory => _live.EventCountInMemory;
    public int InMemoryEventSize => _live.CurrentSizeInMemoryInBytes;
    public int ReadyBatchesEventCount => readyBatches.Sum(ready => ready.Key.EventCount);
    public int ReadyBatchesSizeInBytes => readyBatches.Sum(ready => ready.Key.SizeInBytes);
    public int ReadyBatchesWaitingForRetry => readyBatches.Count(ready => ready.Value.Retry);
    /// <summary>
    /// The function is called at each read, so the count follows whichever batch is open at that
    /// moment.
    /// </summary>
    public int OpenBatchEventCount => openBatch().EventCount;
    public int OpenBatchSizeInBytes => openBatch().SizeInBytes;

    // These count for the whole run: deleting a batch takes nothing off them.
    public int EventCountFailedToReadFromStorage { get; private set; }
    public int EventCountFailedToWriteToStorage { get; private set; }
    public int BatchesLoadedFromStorage { get; private set; }
    public int EventsLoadedFromStorage { get; private set; }
    public int TotalBatchesDeleted { get; private set; }
    public int BatchesFromStorageDeleted { get; private set; }

    public void Monitor(BatchWithMetadata added)
    {
        _liveBatches.Add(added.Batch);
        // The present stats go in as a difference from zero, so failures the batch already counts
        // reach the run-long totals too.
        Count(added.Batch.Stats);
        added.Batch.StatsChanged += Count;
        if (!added.Metadata.LoadedFromStorage)
            return;
        BatchesLoadedFromStorage++;
        // Taken once, at this moment; later changes to the batch do not alter it.
        EventsLoadedFromStorage += added.Batch.EventCount;
    }

    public void RecordDeletion(BatchWithMetadata deleted)
    {
        // A batch that is not in the list, or no longer, ends here, so its stats are not
        // subtracted a second time.
        if (!_liveBatches.Remove(deleted.Batch))
            return;
        // Unsubscribing comes first: a change arriving after the subtraction would stay in _live
        // with no batch left to take it off.
        deleted.Batch.StatsChanged -= Count;
        _live -= deleted.Batch.Stats;
        TotalBatchesDeleted++;
        if (deleted.Metadata.LoadedFromStorage)
            BatchesFromStorageDeleted++;
    }

    private void Count(BatchStats difference)
    {
        _live += difference;
        EventCountFailedToReadFromStorage += difference.EventCountFailedLoadingFromStorage;
        EventCountFailedToWriteToStorage += difference.EventCountFailedToWriteToStorage;
    }
}
