namespace Motor;

/// <summary>The synchronization context of the game: what is posted during a frame runs in the next one.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly Lock _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _posted = [];
    private List<(SendOrPostCallback Callback, object? State)> _due = [];

    private MainThread() { }

    public static MainThread Context { get; private set; } = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == Context._threadId;

    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs the action on the main thread when the token is cancelled, whichever thread cancels it.</summary>
    public static CancellationTokenRegistration OnCancel(CancellationToken token, Action action) =>
        token.Register(() =>
        {
            if (IsCurrent)
                action();
            else
                Post(action);
        });

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
            _posted.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _threadId)
        {
            d(state);
            return;
        }
        var work = new Task(() => d(state));
        Post(_ => work.RunSynchronously(), null);
        work.GetAwaiter().GetResult();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the main one; work posted to an earlier context is never run.</summary>
    internal static void Install() => SetSynchronizationContext(Context = new MainThread());

    internal void CollectPosted()
    {
        lock (_gate)
            (_due, _posted) = (_posted, _due);
    }

    internal void RunCollected()
    {
        foreach (var (callback, state) in _due)
        {
            try
            {
                callback(state);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _due.Clear();
    }
}
