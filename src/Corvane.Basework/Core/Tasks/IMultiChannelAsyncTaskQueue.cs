namespace Corvane.Basework;

/// <summary>Runs the operations of a channel in order, and different channels side by side.</summary>
public interface IMultiChannelAsyncTaskQueue
{
    /// <summary>An operation on this channel runs alone: after all earlier operations and before all later ones.</summary>
    const string MutexChannel = "*";

    int Count { get; }

    Task EnqueueAsync(string channel, Func<Task> taskGenerator, string? name = null);
    Task<T> EnqueueAsync<T>(string channel, Func<Task<T>> op, string? name = null);
}
