/*
 * Checks how BatchFileOps tracks, cancels and fails the saves of queued analytic files. HeldWrites
 * blocks each write on a gate, so a test can hold a save midway and look at its state. The order
 * is the same throughout: start the saves, wait until the first is actively writing, act or
 * inspect, then open the gate and await the outcome. Files go to a temporary folder of the test's
 * own, deleted at the end.
 */
using Motor;

namespace Corvane.Basework.Tests;

public sealed class BatchFileOpsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("batch-file-ops").FullName;
    private readonly HeldWrites _files = new();

    public void Dispose()
    {
        // Opened first, so that a write still held by a failed test can finish instead of sitting
        // out its wait.
        _files.Gate.Set();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The first save holds the writer at the gate, so the second stays queued. Pending and active
    /// exclude each other, and the combined check is true for both states. Once done, a file is in
    /// none of them.
    /// </summary>
    [Fact]
    public async Task SavesAreTrackedFromQueuedThroughWritingToDone()
    {
        var storage = new FileStorage(_folder, _files);
        var ops = new BatchFileOps();
        var first = QueuedAnalyticFile.CreateNew(storage, 1, new SerializedAnalyticEvent("a", "{}"));
        var second = QueuedAnalyticFile.CreateNew(storage, 2, new SerializedAnalyticEvent("b", "{}"));

        var firstSave = ops.WriteEventAsync(first, freeMemoryAfterSaving: false);
        var secondSave = ops.WriteEventAsync(second, freeMemoryAfterSaving: false);
        // The save begins on another thread, so its state is polled for up to five seconds.
        Assert.True(SpinWait.SpinUntil(() => ops.IsActivelySavingAsync(first), 5000));

        Assert.Equal(
            (false, true, true),
            (ops.IsPendingSaveAsync(first), ops.IsActivelySavingAsync(first), ops.IsWritingOrPendingWrite(first))
        );
        Assert.Equal(
            (true, false, true),
            (ops.IsPendingSaveAsync(second), ops.IsActivelySavingAsync(second), ops.IsWritingOrPendingWrite(second))
        );

        _files.Gate.Set();
        await Task.WhenAll(firstSave, secondSave).WaitAsync(TimeSpan.FromSeconds(5));
        foreach (var done in new[] { first, second })
            Assert.Equal(
                (false, false, false),
                (ops.IsPendingSaveAsync(done), ops.IsActivelySavingAsync(done), ops.IsWritingOrPendingWrite(done))
            );
    }

    /// <summary>
    /// Cancelling reaches the second save while it is still queued: its task ends as cancelled, it
    /// is no longer pending and no file appears.
    /// </summary>
    [Fact]
    public async Task ACancelledSaveThatNeverStartedLeavesNothingPending()
    {
        var storage = new FileStorage(_folder, _files);
        var ops = new BatchFileOps();
        var first = QueuedAnalyticFile.CreateNew(storage, 1, new SerializedAnalyticEvent("a", "{}"));
        var second = QueuedAnalyticFile.CreateNew(storage, 2, new SerializedAnalyticEvent("b", "{}"));
        var firstSave = ops.WriteEventAsync(first, freeMemoryAfterSaving: false);
        var secondSave = ops.WriteEventAsync(second, freeMemoryAfterSaving: false);
        Assert.True(SpinWait.SpinUntil(() => ops.IsActivelySavingAsync(first), 5000));

        ops.CancelAllAsyncOperations();
        _files.Gate.Set();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => secondSave.WaitAsync(TimeSpan.FromSeconds(5)));
        // The first save was already writing when the cancel came, so either outcome is accepted.
        // It is awaited only so that it is over before the checks.
        await firstSave
            .WaitAsync(TimeSpan.FromSeconds(5))
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        Assert.False(ops.IsWritingOrPendingWrite(second));
        Assert.False(File.Exists(Path.Combine(_folder, second.FileName)));
    }

    /// <summary>
    /// The write itself succeeds, but freeing the memory afterwards meets an event already
    /// disposed. The awaited task does not throw; the failure shows up as one logged error, and the
    /// last line confirms that FreeMemory throws on such an event.
    /// </summary>
    [Fact]
    public async Task AnEventDisposedWhileItsFileIsWrittenFailsTheSaveThatWouldFreeIt()
    {
        List<LogMessage> logged = [];
        void Record(LogMessage line)
        {
            // Lines can be logged from the thread that saves, so the list is locked for writing
            // here and for reading below.
            lock (logged)
                logged.Add(line);
        }
        var storage = new FileStorage(_folder, _files);
        var ops = new BatchFileOps();
        var analytic = QueuedAnalyticFile.CreateNew(storage, 1, new SerializedAnalyticEvent("a", "{}"));
        Log.Received += Record;
        try
        {
            var save = ops.WriteEventAsync(analytic, freeMemoryAfterSaving: true);
            Assert.True(SpinWait.SpinUntil(() => ops.IsActivelySavingAsync(analytic), 5000));
            analytic.Dispose();
            _files.Gate.Set();
            await save.WaitAsync(TimeSpan.FromSeconds(5));
        }
        finally
        {
            Log.Received -= Record;
        }

        lock (logged)
            Assert.Single(logged, line => line.IsError && line.Text.Contains("failed to save analytic to disk: "));
        Assert.Throws<ObjectDisposedException>(analytic.FreeMemory);
    }

    /// <summary>
    /// Each unequal case changes one of the other three fields, which shows that each of them
    /// counts while IsDebug does not.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false, true)]
    [InlineData(false, 5, false, false)]
    [InlineData(true, 6, false, false)]
    [InlineData(true, 5, true, false)]
    public void BatchMetadataThatDiffersOnlyInBeingDebugIsTheSame(
        bool retry,
        long createdAt,
        bool loadedFromStorage,
        bool equal
    )
    {
        var debug = new BatchMetadata(true, 5, false, IsDebug: true);
        var other = new BatchMetadata(retry, createdAt, loadedFromStorage);

        Assert.Equal(equal, debug == other);
        // Hash codes have to match only for equal values; unequal ones may collide, so nothing is
        // claimed for them.
        if (equal)
            Assert.Equal(debug.GetHashCode(), other.GetHashCode());
    }

    /// <summary>
    /// Passed to FileStorage as its file layer, so that the saves under test run into the gate.
    /// </summary>
    private sealed class HeldWrites : FileOperations
    {
        public ManualResetEventSlim Gate { get; } = new();

        public override void WriteAllBytes(string filePath, byte[] value)
        {
            // The limit keeps a test that never opens the gate from hanging; after ten seconds the
            // write goes ahead. Once set, the gate stays open for later writes too.
            Gate.Wait(10_000);
            base.WriteAllBytes(filePath, value);
        }
    }
}
