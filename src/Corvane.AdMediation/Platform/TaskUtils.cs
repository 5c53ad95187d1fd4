using Motor;

namespace Corvane.AdMediation;

/// <summary>The library's waits, all on the engine's clock.</summary>
public static class TaskUtils
{
    /// <summary>Asks once a frame; a predicate that is false from the start ends the task at once.</summary>
    public static async Task WaitWhile(Func<bool> predicate, CancellationToken cancellationToken = default)
    {
        while (predicate())
        {
            await Task.Yield();
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    public static Task Delay(double milliseconds, CancellationToken cancellationToken = default) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), Time.Provider, cancellationToken);

    public static bool ApplicationIsPlaying() => true;

    /// <summary>Awaits other people's work, whose failure is logged and goes no further.</summary>
    internal static async Task RunShielded(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }
}
