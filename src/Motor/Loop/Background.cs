using System.Diagnostics;

namespace Motor;

/// <summary>Work off the main thread, counted so that a headless run can hold its clock until it is done.</summary>
public static class Background
{
    private static readonly HashSet<Ticket> Open = [];

    /// <summary>How long, in real time, one piece of work may hold the clock; a hanging peer must still time out.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(15);

    public static bool IsBusy
    {
        get
        {
            lock (Open)
            {
                foreach (var ticket in Open)
                {
                    if (Stopwatch.GetElapsedTime(ticket.OpenedAt) < Patience)
                        return true;
                }
                return false;
            }
        }
    }

    /// <summary>
    /// True when no work is in flight and nothing that finished work handed back to the main thread is still waiting
    /// for its frame, which may start more. Only then may a clock jump without cutting a chain of requests in two.
    /// </summary>
    // Busy first: finished work hands its continuation on before its hold is lifted, so nothing slips between the two.
    public static bool IsIdle => !IsBusy && !MainThread.Context.HasArrivals;

    /// <summary>Counts as work in flight until disposed.</summary>
    public static IDisposable Hold()
    {
        var ticket = new Ticket();
        lock (Open)
            Open.Add(ticket);
        return ticket;
    }

    public static Task Run(Action work, CancellationToken token = default) => Track(Task.Run(work, token));

    public static Task<T> Run<T>(Func<T> work, CancellationToken token = default) => Track(Task.Run(work, token));

    /// <remarks>The work must not wait for the clock or for a frame, or it holds back what it waits for.</remarks>
    public static Task Run(Func<Task> work, CancellationToken token = default) => Track(Task.Run(work, token));

    /// <inheritdoc cref="Run(Func{Task}, CancellationToken)"/>
    public static Task<T> Run<T>(Func<Task<T>> work, CancellationToken token = default) => Track(Task.Run(work, token));

    /// <summary>Counts a task that is already running as work in flight; await the task returned, not the one given.</summary>
    /// <remarks>
    /// The hold is lifted only once the returned task's awaiters have been handed their continuations, so a headless
    /// run cannot move its clock in between. Lifting it beside the awaiters instead leaves a gap: the thread that ends
    /// the work may be kept from passing them on, and meanwhile frames run and time goes by as if nothing were waiting.
    /// </remarks>
    public static Task Track(Task task)
    {
        var tracked = new TaskCompletionSource();
        HandOn(task, done => tracked.TrySetFromTask(done));
        return tracked.Task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public static Task<T> Track<T>(Task<T> task)
    {
        var tracked = new TaskCompletionSource<T>();
        HandOn(task, done => tracked.TrySetFromTask((Task<T>)done));
        return tracked.Task;
    }

    /// <summary>Once the task has ended, completes the tracked one and only then lifts the hold.</summary>
    private static void HandOn(Task task, Action<Task> complete) =>
        task.ContinueWith(
            static (done, state) =>
            {
                var (complete, hold) = ((Action<Task>, IDisposable))state!;
                using (hold)
                    complete(done);
            },
            (complete, Hold()),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default
        );

    private sealed class Ticket : IDisposable
    {
        public long OpenedAt { get; } = Stopwatch.GetTimestamp();

        public void Dispose()
        {
            lock (Open)
                Open.Remove(this);
        }
    }
}
