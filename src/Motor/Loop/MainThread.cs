namespace Motor;

/// <summary>
/// The synchronization context of the game: what is posted during a frame runs in the next one. What other threads
/// post may also run while the window waits between two frames, so that a chain of answers from files and the
/// network does not take a frame for each link.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly Lock _gate = new();

    // The window waits on it between frames. Spinning before each sleep only costs the processor: work from other
    // threads is rare while the game is at rest, and need not be taken up within microseconds.
    private readonly ManualResetEventSlim _arrived = new(false, spinCount: 0);
    private List<Work> _posted = [];
    private List<Work> _due = [];

    private MainThread() { }

    public static MainThread Context { get; private set; } = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == Context._threadId;

    /// <summary>The managed id of the thread that runs the frames.</summary>
    public static int ManagedThreadId => Context._threadId;

    /// <summary>
    /// Called on the posting thread when another thread posts the first work since the arrivals were last run, so that
    /// a host that waits for something else as well, as a window waits for its events, can be woken by it.
    /// </summary>
    internal static Action? Wake { get; set; }

    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs the action on the main thread when the token is cancelled, whichever thread cancels it.</summary>
    public static CancellationTokenRegistration OnCancel(CancellationToken token, Action action) =>
        OnCancel(token, static action => action(), action);

    /// <inheritdoc cref="OnCancel(CancellationToken, Action)"/>
    /// <remarks>A static action with its state registers without a closure, for waits that start in every frame.</remarks>
    public static CancellationTokenRegistration OnCancel<T>(CancellationToken token, Action<T> action, T state)
    {
        if (!token.CanBeCanceled)
            return default;
        return token.Register(
            static registered =>
            {
                var (action, state) = ((Action<T>, T))registered!;
                if (IsCurrent)
                    action(state);
                else
                    Post(() => action(state));
            },
            (action, state)
        );
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        var fromElsewhere = Environment.CurrentManagedThreadId != _threadId;
        bool first;
        lock (_gate)
        {
            _posted.Add(new Work(d, state, fromElsewhere));
            first = fromElsewhere && !_arrived.IsSet;
            if (fromElsewhere)
                _arrived.Set();
        }
        if (first)
            Wake?.Invoke();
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
        {
            (_due, _posted) = (_posted, _due);
            _arrived.Reset();
        }
    }

    internal void RunCollected()
    {
        foreach (var work in _due)
            work.Run();
        _due.Clear();
    }

    /// <summary>Whether another thread has posted something that has not been run yet.</summary>
    internal bool HasArrivals => _arrived.IsSet;

    /// <summary>Waits at most that long for another thread to post something; true if one did.</summary>
    internal bool WaitForArrival(TimeSpan timeout) => _arrived.Wait(timeout);

    /// <summary>Runs, between two frames, what other threads have posted; what the game posted keeps its frame.</summary>
    internal void RunArrivals()
    {
        lock (_gate)
        {
            _arrived.Reset();
            foreach (var work in _posted)
            {
                if (work.FromElsewhere)
                    _due.Add(work);
            }
            _posted.RemoveAll(static work => work.FromElsewhere);
        }
        SetSynchronizationContext(this);
        RunCollected();
    }

    private readonly record struct Work(SendOrPostCallback Callback, object? State, bool FromElsewhere)
    {
        public void Run()
        {
            try
            {
                Callback(State);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
