using System.Diagnostics;

namespace Corvane.Basework;

/// <summary>Saves the events of one batch in order on pool threads, and reads them back for an upload.</summary>
/// <remarks>Nothing here resumes on the main thread, which blocks in <see cref="WaitForAllWrites"/>.</remarks>
internal sealed class BatchFileOps
{
    private readonly AsyncAsyncTaskQueue _saves = new();
    private readonly CancellationTokenSource _cancellation = new();

    /// <summary>The saves queued or writing, by event; the map is also its own lock.</summary>
    private readonly Dictionary<QueuedAnalyticFile, PendingSave> _pendingSaves = [];

    public int MaxSaveCount
    {
        get => _saves.ConcurrentTaskLimit;
        set => _saves.ConcurrentTaskLimit = Math.Max(1, value);
    }

    /// <summary>Final: every later save or read ends as cancelled too.</summary>
    public void CancelAllAsyncOperations() => _cancellation.Cancel();

    public Task WriteEventAsync(QueuedAnalyticFile analytic, bool freeMemoryAfterSaving)
    {
        lock (_pendingSaves)
        {
            var pending = new PendingSave();
            pending.Task = _saves.EnqueueAsync(
                () => SaveAsync(analytic, pending, freeMemoryAfterSaving),
                "Batch.SaveAsync"
            );
            // A save that already ended has removed nothing yet, so remove it here rather than keep it for good.
            if (!pending.Task.IsCompleted)
                _pendingSaves[analytic] = pending;
            return pending.Task;
        }
    }

    /// <summary>A save of the event is queued or writing.</summary>
    public bool IsWritingOrPendingWrite(QueuedAnalyticFile analytic)
    {
        lock (_pendingSaves)
            return _pendingSaves.TryGetValue(analytic, out var pending) && pending.Task is { IsCompleted: false };
    }

    /// <summary>A save of the event is queued and has not begun writing.</summary>
    public bool IsPendingSaveAsync(QueuedAnalyticFile analytic)
    {
        lock (_pendingSaves)
            return _pendingSaves.TryGetValue(analytic, out var pending)
                && pending.Task is { IsCompleted: false }
                && !pending.IsSaving;
    }

    /// <summary>A save of the event is writing its file.</summary>
    public bool IsActivelySavingAsync(QueuedAnalyticFile analytic)
    {
        lock (_pendingSaves)
            return _pendingSaves.TryGetValue(analytic, out var pending) && pending.IsSaving;
    }

    /// <summary>Blocks for real time, since a virtual clock stands still meanwhile; 0 waits without limit.</summary>
    public bool WaitForAllWrites(int milliseconds)
    {
        var waited = Stopwatch.StartNew();
        while (_saves.Count > 0 && (milliseconds == 0 || waited.ElapsedMilliseconds <= milliseconds))
            Thread.Sleep(1);
        return _saves.Count <= 0;
    }

    /// <summary>An event that cannot be read is logged and left out.</summary>
    public async Task<List<string>> ReadEventsAsync(
        IEnumerable<QueuedAnalyticFile> analytics,
        CancellationToken cancellationToken
    )
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellation.Token);
        List<string> texts = [];
        foreach (var analytic in analytics)
        {
            linked.Token.ThrowIfCancellationRequested();
            try
            {
                texts.Add(await analytic.GetEventDataAsync(linked.Token).ConfigureAwait(false));
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                BWDebug.LogHandledException(error);
            }
        }
        return texts;
    }

    private async Task SaveAsync(QueuedAnalyticFile analytic, PendingSave pending, bool freeMemoryAfterSaving)
    {
        try
        {
            _cancellation.Token.ThrowIfCancellationRequested();
            var writing = analytic.WriteEventDataToFileAsync(freeMemoryAfterSaving, _cancellation.Token);
            pending.IsSaving = true;
            await writing.ConfigureAwait(false);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            CoreLog.LogError("failed to save analytic to disk: " + error.Message);
        }
        finally
        {
            lock (_pendingSaves)
                if (_pendingSaves.TryGetValue(analytic, out var stored) && stored == pending)
                    _pendingSaves.Remove(analytic);
        }
    }

    private sealed class PendingSave
    {
        public Task? Task;
        public volatile bool IsSaving;
    }
}
