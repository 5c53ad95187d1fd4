using Motor;

namespace Corvane.Basework;

/// <summary>Owns the open batch that takes new events and the closed batches that wait for an upload.</summary>
internal sealed class BatchManager : IBatchManager
{
    private readonly OrderedKeyValuePairCollection<Batch, BatchMetadata> _readyToSendBatches = new();
    private readonly IFileStorage _fileStorage;
    private readonly AnalyticsEventPublisherConfig _config;
    private readonly BatchFactory _batchFactory;
    private readonly BatchManagerMetrics _metrics;
    private BatchWithMetadata _open;

    /// <summary>Takes up the batches that earlier runs left in the folder.</summary>
    public BatchManager(IFileStorage fileStorage, AnalyticsEventPublisherConfig config)
    {
        _fileStorage = fileStorage;
        _config = config;
        _batchFactory = new BatchFactory(fileStorage);
        _metrics = new BatchManagerMetrics(_readyToSendBatches, () => _open.Batch);

        if (DiscStorageEnabled)
            Shielded.Run(LoadStoredBatches);
        else
            TryDeleteFolder(fileStorage, "failed to cleanup analytics storage:");
        OpenNewBatch();
    }

    public IBatchManagerMetrics Metrics => _metrics;
    public int UnsavedEventCount => _metrics.LiveBatches.Sum(batch => batch.UnsavedEventCount);

    private bool DiscStorageEnabled => _config.MaximumEventsOnDisk > 0;
    private bool IsMemoryFull => _metrics.TotalEventsInMemory >= _config.MaximumEventsInMemory;

    public bool CanEnqueue() => !IsMemoryFull || _metrics.TotalEventsQueued < _config.MaximumEventsOnDisk;

    public bool TryEnqueue(SerializedAnalyticEvent serializedEvent)
    {
        if (!CanEnqueue())
            return false;

        var sizeLimit = _config.MaxSizeOfAllEventsPerBatch;
        if (
            _open.Batch.EventCount >= _config.MaxEventCountPerBatch
            || (sizeLimit > 0 && _open.Batch.SizeInBytes + serializedEvent.EventSize > sizeLimit)
        )
            MarkOpenBatchReadyAndReplace();

        var fileOnly = IsMemoryFull;
        var added = _open.Batch.EnqueueNewEvent(serializedEvent, fileOnly);
        if (fileOnly)
            FreeSomeMemory();
        return added;
    }

    /// <summary>Takes the oldest batches, closing the open one if there is room for it; below 1 takes them all.</summary>
    public List<BatchWithMetadata> TakeReadyBatches(int limit)
    {
        if (limit < 1 || _readyToSendBatches.Count < limit)
            MarkOpenBatchReadyAndReplace();
        var taken = limit < 1 ? _readyToSendBatches.TakeAll() : _readyToSendBatches.TakeSome(limit);
        return taken.ConvertAll(pair => new BatchWithMetadata(pair.Key, pair.Value));
    }

    /// <summary>Closes the open batch and blocks, up to the given time for each batch, until its files are written.</summary>
    public void Flush(int waitMilliseconds, int maxParallelSaves)
    {
        CoreLog.Log("Analytics BatchManager Flush");
        MarkOpenBatchReadyAndReplace();

        // The ready batches in the order they go out, then the new open one.
        Batch[] ready = [.. (IEnumerable<Batch>)_readyToSendBatches, _open.Batch];
        foreach (var batch in ready)
            batch.Flush(waitMilliseconds, maxParallelSaves);

        // Batches out for upload come last: should the upload fail as the app ends, their files are all that is left
        // of their events, and a batch closed just before it was taken may still be writing them.
        foreach (var batch in _metrics.LiveBatches.Except(ready).ToArray())
            batch.Flush(waitMilliseconds, maxParallelSaves);
    }

    /// <summary>Deletes a batch that was taken, or puts it at the end of the line as a retry.</summary>
    public void HandleBatchSentResponse(BatchWithMetadata sent, bool delete, CancellationToken cancellationToken)
    {
        if (!delete)
        {
            _readyToSendBatches[sent.Batch] = sent.Metadata with { Retry = true };
            return;
        }
        _readyToSendBatches.Remove(sent.Batch);
        _metrics.RecordDeletion(sent);
        sent.Batch.Delete(cancellationToken).Forget();
    }

    private void LoadStoredBatches()
    {
        foreach (var folder in _fileStorage.GetSubDirectories())
        {
            if (TryLoad(folder) is not { } restored)
            {
                TryDeleteFolder(folder, "failed to delete analytics batch data:");
                continue;
            }
            _metrics.Monitor(restored);
            _readyToSendBatches.Add(restored.Batch, restored.Metadata);
        }
    }

    private BatchWithMetadata? TryLoad(IFileStorage folder)
    {
        try
        {
            if (_batchFactory.TryRestoreFromStorage(folder) is not { Batch: var batch } restored)
                return null;

            var limit = _config.MaxSizeOfAllEventsPerBatch;
            if (batch.SizeInBytes > limit)
                CoreLog.LogWarning(
                    $"Tried to load batch {batch.Id} but it exceeds the maximum size. Batch size: {batch.SizeInBytes} Max Size: {limit}"
                );
            else if (batch.EventCount == 0)
                CoreLog.LogWarning($"Tried to load batch {batch.Id} but it had no events in it.");
            else
                return restored;
        }
        catch (Exception error)
        {
            CoreLog.LogError($"error loading analytics batch {folder.Name} from disk: {error.Message}");
        }
        return null;
    }

    private void OpenNewBatch()
    {
        _open = _batchFactory.Create(DiscStorageEnabled);
        _metrics.Monitor(_open);
    }

    private void MarkOpenBatchReadyAndReplace()
    {
        if (_open.Batch.EventCount == 0)
            return;
        _readyToSendBatches.Add(_open.Batch, _open.Metadata);
        OpenNewBatch();
    }

    // The oldest batch is spared: it is the next to be sent.
    private void FreeSomeMemory()
    {
        for (var i = _readyToSendBatches.Count - 1; i > 0; i--)
        {
            if (_readyToSendBatches[i].Key.TryClearMemory())
                return;
        }
    }

    private static void TryDeleteFolder(IFileStorage folder, string warning)
    {
        try
        {
            folder.DeleteAllFilesAndSubDirectories();
        }
        catch (Exception error)
        {
            CoreLog.LogWarning($"{warning}\n{error.Message}");
        }
    }
}
