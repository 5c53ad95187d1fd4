using Motor;

namespace Corvane.Basework;

/// <summary>Spreads operations over a task queue for each channel.</summary>
public sealed class MultiChannelAsyncTaskQueue(Func<IAsyncTaskQueue>? taskQueueFactory = null)
    : IMultiChannelAsyncTaskQueue
{
    public const string MutexChannel = IMultiChannelAsyncTaskQueue.MutexChannel;

    private readonly AsyncAsyncTaskQueue _mainQueue = new();

    // Touched only by the dispatch steps, which the main queue runs one at a time.
    private readonly Dictionary<string, IAsyncTaskQueue> _taskQueue = [];

    // Operations on ordinary channels enqueued since the last "*" operation that have not finished yet.
    private readonly Lock _nonMutexRunningTasksLock = new();
    private List<Task> _nonMutexRunningTasks = [];
    private int _count;

    public int Count => Volatile.Read(ref _count);

    public Task EnqueueAsync(string channel, Func<Task> taskGenerator, string? name = null) =>
        EnqueueAsync(channel, AsyncAsyncTaskQueue.WithValue(taskGenerator), name);

    public Task<T> EnqueueAsync<T>(string channel, Func<Task<T>> op, string? name = null)
    {
        Interlocked.Increment(ref _count);
        var label = "multichannel:" + name;
        if (channel == MutexChannel)
        {
            List<Task> earlier;
            lock (_nonMutexRunningTasksLock)
                (earlier, _nonMutexRunningTasks) = (_nonMutexRunningTasks, []);
            return Background.Track(CountDown(_mainQueue.EnqueueAsync(() => RunAlone(earlier, op), label)));
        }

        var operation = _mainQueue
            .EnqueueAsync(() => Task.FromResult(AddToTaskQueue(channel, op, name)), label)
            .Unwrap();
        lock (_nonMutexRunningTasksLock)
            _nonMutexRunningTasks.Add(operation);
        // A finished operation leaves the list that is current then; one taken by a "*" operation stays in its list.
        operation.ContinueWith(
            finished =>
            {
                lock (_nonMutexRunningTasksLock)
                    _nonMutexRunningTasks.Remove(finished);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return Background.Track(CountDown(operation));
    }

    private async Task<T> CountDown<T>(Task<T> operation)
    {
        try
        {
            return await operation.ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _count);
        }
    }

    private Task<T> AddToTaskQueue<T>(string name, Func<Task<T>> op, string? label)
    {
        if (!_taskQueue.TryGetValue(name, out var queue))
            _taskQueue[name] = queue = taskQueueFactory?.Invoke() ?? new AsyncAsyncTaskQueue();
        return queue.EnqueueAsync(op, $"multichannel-{name}-{label}");
    }

    private static async Task<T> RunAlone<T>(List<Task> earlier, Func<Task<T>> op)
    {
        // An earlier operation still unfinished when this one was enqueued, and failing, stops this one with its error.
        await Task.WhenAll(earlier).ConfigureAwait(false);
        return await op();
    }
}
