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
