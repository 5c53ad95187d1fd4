/*
 * Runs asynchronous work items from a first-in, first-out queue, up to ConcurrentTaskLimit at
 * once. Enqueuing adds an item under the lock and, if no loop is active, starts ProcessQueueAsync
 * on the thread pool; that loop starts items until the queue is empty and nothing runs, then ends.
 * RunWorkItem calls each generator, lowers the count and passes the result to the caller's task. A
 * pause is a blocking item: it waits for the running items, then holds the loop until Resume. The
 * queue, the processing flag, the drain source and changes to the count are all guarded by the
 * lock.
 */
using System.Collections.Concurrent;
using Motor;

namespace Corvane.Basework;

/// <summary>A task queue that never needs the main thread, which may therefore block on it.</summary>
public sealed class AsyncAsyncTaskQueue : IAsyncTaskQueue
{
    private static readonly TimeSpan LongRunningInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly Queue<WorkItem> _tasks = new();
    private readonly ConcurrentDictionary<PauseHandle, TaskCompletionSource<bool>> _pauseHandles = new();
    private readonly TimeProvider? _clock;
    /// <summary>
    /// Made by the first Drain that has to wait, shared by later callers, and cleared when the
    /// count reaches zero.
    /// </summary>
    private TaskCompletionSource? _drained;
    private long _countOfTasks;
    private bool _isProcessing;

    public AsyncAsyncTaskQueue() { }

    /// <param name="clock">Times the long-running warnings; without it, the engine's clock does.</param>
    internal AsyncAsyncTaskQueue(TimeProvider clock) => _clock = clock;

    public int ConcurrentTaskLimit
    {
        get;
        // The loop reads the limit before each dequeue, so a change applies to items not yet
        // started. The default of 1 runs items one after another.
        set =>
            field =
                value >= 1
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(value),
                        "ConcurrentTaskLimit must be greater than 0"
                    );
    } = 1;

    public long Count => Interlocked.Read(ref _countOfTasks);

    public Task EnqueueAsync(Func<Task> taskGenerator, string? name = null) =>
        EnqueueAsync(WithValue(taskGenerator), name);

    public Task<T> EnqueueAsync<T>(Func<Task<T>> taskGenerator, string? name = null) =>
        Background.Track(Enqueue(taskGenerator, name, isBlocking: false));

    public Task<PauseHandle> EnqueuePause()
    {
        var handle = PauseHandle.Create();
        var reached = new TaskCompletionSource<PauseHandle>(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_pauseHandles.TryAdd(handle, resumed))
            CoreLog.LogError("Failed to Add pause handle..");
        // The pause counts as an item until it is resumed, so Count includes it and later items
        // stay queued.
        Enqueue(
            () =>
            {
                reached.SetResult(handle);
                return resumed.Task;
            },
            "pause",
            isBlocking: true
        );
        return reached.Task;
    }

    public void Resume(PauseHandle pauseHandle)
    {
        if (_pauseHandles.TryRemove(pauseHandle, out var resumed))
            resumed.SetResult(true);
        else
            CoreLog.LogError("Failed to Resume pause handle..");
    }

    public Task Drain()
    {
        if (!_pauseHandles.IsEmpty)
            throw new InvalidOperationException("Cannot drain while there are active pause handles");
        lock (_lock)
            return _countOfTasks == 0
                ? Task.CompletedTask
                : (_drained ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    internal static Func<Task<bool>> WithValue(Func<Task> taskGenerator) =>
        async () =>
        {
            await taskGenerator();
            return true;
        };

    private Task<T> Enqueue<T>(Func<Task<T>> taskGenerator, string? name, bool isBlocking)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
        {
            _tasks.Enqueue(new WorkItem(isBlocking, () => RunWorkItem(taskGenerator, name, outcome)));
            _countOfTasks++;
            // The loop clears this flag under the same lock that it uses to find the queue empty,
            // so an item cannot slip in unseen between its last look and its exit.
            if (!_isProcessing)
                Task.Run(ProcessQueueAsync).Forget();
            _isProcessing = true;
        }
        return outcome.Task;
    }

    private async Task ProcessQueueAsync()
    {
        List<Task> running = [];
        try
        {
            while (true)
            {
                WorkItem? item = null;
                lock (_lock)
                {
                    // At the limit nothing is dequeued, so item stays null and the loop waits
                    // below for a running task. With a limit of 2 and three items, two start and
                    // the third is taken once one of them ends.
                    if (running.Count < ConcurrentTaskLimit && !_tasks.TryDequeue(out item) && running.Count == 0)
                    {
                        _isProcessing = false;
                        return;
                    }
                }

                if (item is null)
                {
                    running.Remove(await Task.WhenAny(running));
                }
                else if (item.IsBlocking)
                {
                    // Earlier items must finish first, and awaiting the item itself keeps later
                    // ones from starting.
                    await Task.WhenAll(running);
                    running.Clear();
                    await item.Execute();
                }
                else
                {
                    running.Add(item.Execute());
                }
            }
        }
        catch (Exception exception)
        {
            // The items still waiting are taken by the run that the next enqueue starts.
            BWDebug.LogHandledException(exception);
            lock (_lock)
                _isProcessing = false;
        }
    }

    private async Task RunWorkItem<T>(Func<Task<T>> taskGenerator, string? name, TaskCompletionSource<T> outcome)
    {
        var task = Generate();
        try
        {
            if (!task.IsCompleted)
            {
                // Fires after one second and then every second until the item ends, so an item of
                // 3.5 seconds is reported three times.
                using var watchdog = (_clock ?? Time.Provider).CreateTimer(
                    _ => CoreLog.LogWarning($"Long running task detected..({name})"),
                    null,
                    LongRunningInterval,
                    LongRunningInterval
                );
                // WhenAny does not throw when the task fails, so the failure reaches the caller
                // through outcome and is not logged here.
                await Task.WhenAny(task);
            }
        }
        catch (Exception exception)
        {
            BWDebug.LogHandledException(exception);
        }
        finally
        {
            // Read once, so that just one of the two paths below sets outcome, even if the task
            // ends in between.
            var ended = task.IsCompleted;
            lock (_lock)
            {
                _countOfTasks--;
                if (ended)
                    outcome.SetFromTask(task);
                if (_countOfTasks == 0)
                    Interlocked.Exchange(ref _drained, null)?.SetResult();
            }
            // Without its watchdog the item still runs on, and its caller still hears how it ended.
            if (!ended)
                _ = task.ContinueWith(outcome.SetFromTask, TaskScheduler.Default);
        }

        // Async, so that a generator that throws fails its own task only.
        async Task<T> Generate() => await taskGenerator();
    }

    private sealed record WorkItem(bool IsBlocking, Func<Task> Execute);
}
