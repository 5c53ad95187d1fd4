namespace Lexmoor.Backend;

/// <summary>
/// Keeps the stored events within their retention, apart from the uploads: the oldest go in short turns of their own,
/// a few hundred rows each, so that a player's request waits behind one such turn at most, never behind a sweep of the
/// whole table. The upload that went over waits for them before it is answered, so that a sender who keeps the table
/// full goes no faster than its own events are removed.
/// </summary>
internal sealed class AnalyticsPruner(BackendContext context) : IDisposable
{
    private const int RowsATurn = 256;
    private const long BytesATurn = 2 * 1024 * 1024;
    private const long SecondsPerDay = 24 * 60 * 60;
    private static readonly TimeSpan AgeSweepEvery = TimeSpan.FromMinutes(1);

    private readonly CancellationTokenSource _stopping = new();
    private readonly Lock _gate = new();
    private Task _running = Task.CompletedTask;
    private bool _due;
    private DateTimeOffset _nextAgeSweep = DateTimeOffset.MinValue;

    private AnalyticsRetention Retention => context.Settings.Analytics;

    /// <summary>
    /// Prunes, if need be, after an upload that left the events at <paramref name="bytes"/> in all; completes when
    /// the table is within its limits again, or the prune has failed and been logged.
    /// </summary>
    public Task PruneAsync(long bytes)
    {
        if (bytes <= Retention.MaxBytes && context.Time.GetUtcNow() < _nextAgeSweep)
            return Task.CompletedTask;
        lock (_gate)
        {
            _due = true;
            if (_running.IsCompleted && !_stopping.IsCancellationRequested)
                _running = Task.Run(RunAsync);
            return _running;
        }
    }

    public void Dispose()
    {
        _stopping.Cancel();
        Task running;
        lock (_gate)
            running = _running;
        running.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task RunAsync()
    {
        while (true)
        {
            lock (_gate)
            {
                if (!_due || _stopping.IsCancellationRequested)
                    return;
                _due = false;
            }
            try
            {
                await PruneOnceAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is ObjectDisposedException || _stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error)
            {
                // The next upload asks again.
                context.Log.Warn($"Old analytics events could not be removed: {error.Message}");
                return;
            }
        }
    }

    private async Task PruneOnceAsync()
    {
        var now = context.Time.GetUtcNow();
        if (now >= _nextAgeSweep)
        {
            _nextAgeSweep = now + AgeSweepEvery;
            var cutoff = now.ToUnixTimeSeconds() - Retention.MaxAgeDays * SecondsPerDay;
            while (
                !_stopping.IsCancellationRequested && await TurnAsync(db => RemoveOlderThan(db, cutoff)) == RowsATurn
            )
                continue;
        }
        while (!_stopping.IsCancellationRequested && await TurnAsync(RemoveOldest) > 0)
            continue;
    }

    private Task<int> TurnAsync(Func<Transaction, int> work) => context.Database.TakeTurnAsync(work);

    private static int RemoveOlderThan(Transaction db, long cutoff) =>
        db.Execute(
            """
            DELETE FROM analytics_events WHERE id IN (
              SELECT id FROM analytics_events WHERE received_at < @cutoff ORDER BY received_at LIMIT @RowsATurn)
            """,
            new { cutoff, RowsATurn }
        );

    // The oldest events, up to what brings the table within its size or what one turn may free.
    private int RemoveOldest(Transaction db)
    {
        var excess = db.Find<long>("SELECT bytes FROM analytics_usage") - Retention.MaxBytes;
        if (excess <= 0)
            return 0;
        var oldest = db.Query<Sized>(
            "SELECT id, size FROM analytics_events ORDER BY id LIMIT @RowsATurn",
            new { RowsATurn }
        );
        if (oldest.Count == 0)
            return 0;
        var (last, freed, goal) = (oldest[0].Id, 0L, Math.Min(excess, BytesATurn));
        foreach (var row in oldest)
        {
            (last, freed) = (row.Id, freed + row.Size);
            if (freed >= goal)
                break;
        }
        return db.Execute("DELETE FROM analytics_events WHERE id <= @last", new { last });
    }

    private sealed record Sized(long Id, long Size);
}
