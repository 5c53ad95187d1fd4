/*
 * Checks the order in which queued operations run, and what a failure, a pause or the mutex
 * channel does to those behind them. Steps record their name on finishing, and gates made from
 * TaskCompletionSource hold a step back until the test has queued everything it needs. The order
 * of names in the shared list is then the order of execution.
 */
using System.Collections.Concurrent;

namespace Corvane.Basework.Tests;

public sealed class TaskQueueTests
{
    /// <summary>
    /// Concurrent because steps may finish on thread pool threads.
    /// </summary>
    private readonly ConcurrentQueue<string> _finished = new();

    [Fact]
    public async Task ItemsRunInOrderPastFailuresAndStopAtAPause()
    {
        var queue = new AsyncAsyncTaskQueue();
        var gate = new TaskCompletionSource();
        _ = queue.EnqueueAsync(Step("slow", gate.Task));
        // Throws before it returns a task at all, so the queue has to catch the exception itself
        // and pass it on through the task it handed out.
        var failed = queue.EnqueueAsync(() => throw new IOException());
        _ = queue.EnqueueAsync(Step("quick"));
        var paused = queue.EnqueuePause();
        _ = queue.EnqueueAsync(Step("after the pause"));

        gate.SetResult();
        // Completes when the queue reaches the pause, which has its place among the items. The
        // step queued after it has therefore not run yet.
        var pause = await paused;
        Assert.Equal(["slow", "quick"], _finished);
        await Assert.ThrowsAsync<IOException>(() => failed);

        queue.Resume(pause);
        await queue.Drain();
        // Four operations were queued besides the pause, but the one that throws records no name.
        Assert.Equal((3, 0), (_finished.Count, queue.Count));
    }

    [Fact]
    public async Task TheMutexChannelRunsAlone_AndNotAtAllAfterAFailure()
    {
        var queue = new MultiChannelAsyncTaskQueue();
        var gate = new TaskCompletionSource();
        var failed = queue.EnqueueAsync("a", Step("never", gate.Task));
        _ = queue.EnqueueAsync("a", Step("a"));
        var beside = queue.EnqueueAsync("b", Step("b"));
        // Waits for what was queued before it in channels a and b. One of those fails, so this
        // step never runs and its task ends with that same exception.
        var stopped = queue.EnqueueAsync(MultiChannelAsyncTaskQueue.MutexChannel, Step("stopped"));
        var later = queue.EnqueueAsync("b", Step("later"));
        var alone = queue.EnqueueAsync(MultiChannelAsyncTaskQueue.MutexChannel, Step("alone"));

        // Lets b finish before the gate fails, which fixes "b" as the first name in the list.
        await beside;
        gate.SetException(new IOException());
        await Assert.ThrowsAsync<IOException>(() => stopped);
        await Task.WhenAll(later, alone);

        // "a" runs although the step before it in its channel failed, and "later" waits for the
        // mutex step queued ahead of it.
        Assert.Equal(["b", "a", "later", "alone"], _finished);
        await Assert.ThrowsAsync<IOException>(() => failed);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public async Task TheMutexChannelDoesNotAnswerForOperationsFinishedBeforeIt()
    {
        var queue = new MultiChannelAsyncTaskQueue();
        var failed = queue.EnqueueAsync("a", () => Task.FromException(new IOException()));
        // Makes sure the failure is over before the mutex step is queued. In the test above it was
        // still to come, and there it stopped the step.
        await Assert.ThrowsAsync<IOException>(() => failed);
        await queue.EnqueueAsync("b", Step("b"));

        await queue.EnqueueAsync(MultiChannelAsyncTaskQueue.MutexChannel, Step("alone"));

        Assert.Equal(["b", "alone"], _finished);
    }

    [Fact]
    public void TheMainThreadCanBlockOnAQueue()
    {
        using var host = new Motor.HeadlessHost();
        var files = new MemoryStorageHandle(StorageScope.App).FileStorage;

        var write = new MultiChannelAsyncTaskQueue().EnqueueAsync(
            "file",
            async () => await files.WriteAllTextAsync("name", "text")
        );

        // This blocks the very thread that queued the write. A continuation that had to return to
        // it would never run, and the wait would time out.
        Assert.True(SpinWait.SpinUntil(() => write.IsCompletedSuccessfully, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task AQueueWhoseWatchdogFailsLogsItAndGoesOn()
    {
        var handled = new ConcurrentQueue<Exception>();
        void Listen(Motor.LogMessage line)
        {
            // Counts nothing but this test's own exception, as other log lines may arrive too.
            if (line.Exception is TimerFailure failure)
                handled.Enqueue(failure);
        }
        Motor.Log.Received += Listen;
        try
        {
            var queue = new AsyncAsyncTaskQueue(new FailingTimers());
            var gate = new TaskCompletionSource();
            var first = queue.EnqueueAsync(Step("first", gate.Task));
            var drained = queue.Drain();
            // The first step is still held by its gate, so the failure is logged while the item is
            // running and must not end it.
            Assert.True(SpinWait.SpinUntil(() => handled.Count == 1, TimeSpan.FromSeconds(10)));
            gate.SetResult();
            await first.WaitAsync(TimeSpan.FromSeconds(10));
            await drained.WaitAsync(TimeSpan.FromSeconds(10));

            var nextGate = new TaskCompletionSource();
            var next = queue.EnqueueAsync(Step("next", nextGate.Task));
            // The queue had run empty; the next item asks for a timer again, and the second
            // failure is logged in its turn.
            Assert.True(SpinWait.SpinUntil(() => handled.Count == 2, TimeSpan.FromSeconds(10)));
            nextGate.SetResult();
            await next.WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Equal(["first", "next"], _finished);
            Assert.Equal((0, 2), (queue.Count, handled.Count));
        }
        finally
        {
            // The log event is static, so a listener left behind by a failed assertion would go on
            // into other tests.
            Motor.Log.Received -= Listen;
        }
    }

    private sealed class TimerFailure : Exception;

    private sealed class FailingTimers : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            throw new TimerFailure();
    }

    /// <summary>
    /// The name is recorded only after the gate completes. A gate that fails rethrows here, and the
    /// name never appears.
    /// </summary>
    private Func<Task> Step(string name, Task? gate = null) =>
        async () =>
        {
            await (gate ?? Task.CompletedTask);
            _finished.Enqueue(name);
        };
}
