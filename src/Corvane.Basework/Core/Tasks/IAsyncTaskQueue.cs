namespace Corvane.Basework;

/// <summary>Starts asynchronous work on pool threads in arrival order, a limited number at a time.</summary>
public interface IAsyncTaskQueue
{
    int ConcurrentTaskLimit { get; set; }

    /// <summary>Items that are waiting or running.</summary>
    long Count { get; }

    Task EnqueueAsync(Func<Task> taskGenerator, string? name = null);
    Task<T> EnqueueAsync<T>(Func<Task<T>> taskGenerator, string? name = null);

    /// <summary>Completes once all earlier items have finished; later ones wait until the handle is resumed.</summary>
    Task<PauseHandle> EnqueuePause();
    void Resume(PauseHandle pauseHandle);

    /// <summary>Completes when the queue is empty.</summary>
    Task Drain();
}

/// <summary>Names one pause of a task queue.</summary>
public readonly record struct PauseHandle(int Id)
{
    private static int _lastId = 1;

    public static PauseHandle Create() => new(Interlocked.Increment(ref _lastId));
}

/// <summary>Runs the operations of a channel in order, and different channels side by side.</summary>
public interface IMultiChannelAsyncTaskQueue
{
    /// <summary>An operation on this channel runs alone: after all earlier operations and before all later ones.</summary>
    const string MutexChannel = "*";

    int Count { get; }

    Task EnqueueAsync(string channel, Func<Task> taskGenerator, string? name = null);
    Task<T> EnqueueAsync<T>(string channel, Func<Task<T>> op, string? name = null);
}
