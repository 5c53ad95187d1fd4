using Motor;

namespace Corvane.Basework;

/// <summary>Spreads operations over a task queue for each channel.</summary>
public sealed class MultiChannelAsyncTaskQueue(Func<IAsyncTaskQueue>? taskQueueFactory = null)
    : IMultiChannelAsyncTaskQueue
{
    public const string MutexChannel = IMultiChannelAsyncTaskQueue.MutexChannel;

    private readonly AsyncAsyncTaskQueue _mainQueue = new();

    // Touched only by the dispatch steps, which the main queue runs one at a time.
    private readonly Dictionary<string, (IAsyncTaskQueue Queue, List<Task> Running)> _channels = [];
    private int _count;

    public int Count => Volatile.Read(ref _count);

    public Task EnqueueAsync(string channel, Func<Task> taskGenerator, string? name = null) =>
        EnqueueAsync(channel, AsyncAsyncTaskQueue.WithValue(taskGenerator), name);

    public Task<T> EnqueueAsync<T>(string channel, Func<Task<T>> op, string? name = null)
    {
        Interlocked.Increment(ref _count);
        var label = "multichannel:" + name;
        var operation =
            channel == MutexChannel
                ? _mainQueue.EnqueueAsync(() => RunAlone(op), label)
                : _mainQueue.EnqueueAsync(() => Task.FromResult(AddToTaskQueue(channel, op, name)), label).Unwrap();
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
        if (!_channels.TryGetValue(name, out var channel))
            _channels[name] = channel = (taskQueueFactory?.Invoke() ?? new AsyncAsyncTaskQueue(), []);
        var task = channel.Queue.EnqueueAsync(op, $"multichannel-{name}-{label}");
        channel.Running.RemoveAll(earlier => earlier.IsCompleted);
        channel.Running.Add(task);
        return task;
    }

    private async Task<T> RunAlone<T>(Func<Task<T>> op)
    {
        // An earlier operation that failed stops this one with its error; the next "*" operation starts afresh.
        var earlier = Task.WhenAll(_channels.Values.SelectMany(channel => channel.Running));
        _channels.Clear();
        await earlier.ConfigureAwait(false);
        return await op();
    }
}
