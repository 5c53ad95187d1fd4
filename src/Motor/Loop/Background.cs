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

    /// <summary>Counts a task that is already running as work in flight.</summary>
    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        // Queued rather than inline, so that the awaiter's continuation is posted before the hold is lifted.
        task.ContinueWith(static (_, hold) => ((IDisposable)hold!).Dispose(), Hold(), TaskScheduler.Default);
        return task;
    }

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
