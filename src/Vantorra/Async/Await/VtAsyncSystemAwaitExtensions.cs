namespace Vantorra;

/// <summary>Makes waits, phases, lengths of time, coroutines and timelines awaitable.</summary>
public static class VtAsyncSystemAwaitExtensions
{
    // The compiler passes no call site to GetAwaiter, so all awaiters can share one record.
    private static readonly VtAsyncTraceInfo Trace = new(
        "Awaiter",
        nameof(GetAwaiter),
        nameof(VtAsyncSystemAwaitExtensions),
        0
    );

    public static VtTaskAwaiter<T> GetAwaiter<T>(this T task)
        where T : struct, IVtTask => new(task, Trace);

    public static VtTaskAwaiter<VtWaitForMotorPhase> GetAwaiter(this VtMotorPhase phase) => new(new(phase), Trace);

    public static VtTaskAwaiter<VtWaitForSeconds> GetAwaiter(this Seconds seconds) => new(new(seconds), Trace);

    public static VtTaskAwaiter<VtWaitForSecondsUnscaled> GetAwaiter(this SecondsUnscaled seconds) =>
        new(new(seconds), Trace);

    public static VtTaskAwaiter<VtWaitForComplete> GetAwaiter(this VtCoroutine coroutine) => new(new(coroutine), Trace);

    public static VtTaskAwaiter<VtWaitForComplete> GetAwaiter(this VtTimelineDirector director) =>
        new(new(director), Trace);

    public static VtTaskAwaiter<VtWaitForComplete> GetAwaiter(this TimelinePlayer player) => new(new(player), Trace);
}
