namespace LexmoorSolitaire;

/// <summary>Waits that poll. They never fail: a time-out, a cancellation or an error simply ends them.</summary>
public static class TaskExtensions
{
    /// <remarks>A negative time-out means none.</remarks>
    public static async Task WaitWhile(
        Func<bool> condition,
        int checkFreqMilliseconds,
        int timeoutMilliseconds,
        CancellationToken token = default
    )
    {
        var deadline = timeoutMilliseconds < 0 ? double.MaxValue : Time.UnscaledElapsed + timeoutMilliseconds / 1000.0;
        try
        {
            while (Time.UnscaledElapsed < deadline && !token.IsCancellationRequested && condition())
            {
                var pause = Math.Min(checkFreqMilliseconds / 1000.0, deadline - Time.UnscaledElapsed);
                await VtWait.SecondsUnscaled(pause, token);
            }
        }
        catch (Exception)
        {
            // Callers look at what they waited for to learn how it went.
        }
    }

    public static Task WaitUntil(
        Func<bool> condition,
        int checkFreqMilliseconds,
        int timeoutMilliseconds,
        CancellationToken token = default
    ) => WaitWhile(() => !condition(), checkFreqMilliseconds, timeoutMilliseconds, token);

    public static Task WaitFor(
        IWaitObject wait,
        int checkFreqMilliseconds,
        int timeoutMilliseconds,
        CancellationToken token = default
    ) => WaitWhile(() => wait.KeepWaiting, checkFreqMilliseconds, timeoutMilliseconds, token);
}
