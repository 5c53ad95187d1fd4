using System.Diagnostics;

namespace Corvane.Basework;

/// <summary>Saves the events of one batch in order on pool threads, and reads them back for an upload.</summary>
/// <remarks>Nothing here resumes on the main thread, which blocks in <see cref="WaitForAllWrites"/>.</remarks>
internal sealed class BatchFileOps
{
    private readonly AsyncAsyncTaskQueue _saves = new();
    private readonly CancellationTokenSource _cancellation = new();

    public int MaxSaveCount
    {
        get => _saves.ConcurrentTaskLimit;
        set => _saves.ConcurrentTaskLimit = Math.Max(1, value);
    }

    /// <summary>Final: every later save or read ends as cancelled too.</summary>
    public void CancelAllAsyncOperations() => _cancellation.Cancel();

    public Task WriteEventAsync(QueuedAnalyticFile analytic, bool freeMemoryAfterSaving) =>
        _saves.EnqueueAsync(() => SaveAsync(analytic, freeMemoryAfterSaving), "Batch.SaveAsync");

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

    private async Task SaveAsync(QueuedAnalyticFile analytic, bool freeMemoryAfterSaving)
    {
        _cancellation.Token.ThrowIfCancellationRequested();
        try
        {
            await analytic.WriteEventDataToFileAsync(freeMemoryAfterSaving, _cancellation.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            CoreLog.LogError("failed to save analytic to disk: " + error.Message);
        }
    }
}
