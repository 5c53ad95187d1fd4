namespace Motor;

/// <summary>
/// Waits that are checked together, at one moment of the frame. The frame loop checks its own once a frame, after the
/// components' update; a system with phases of its own, such as the framework's async system, holds a set for each
/// moment at which it resumes code and checks it there. A check ends the waits that are over in the order they began,
/// and tells whoever waits for each; a wait begun during a check is left for the next. Waits are kept by value, so a
/// pending one costs no allocation per frame. Other threads may add waits; only the main thread checks.
/// </summary>
public sealed class FrameWaits(int capacity = 16)
{
    private readonly List<Pending> _pending = new(capacity);

    /// <summary>How many times the set has been checked; a check counts itself before it looks at any wait.</summary>
    public int Checks { get; private set; }

    public int Count => _pending.Count;

    /// <summary>Holds the wait until a check finds it over, and then tells the waiter with this id.</summary>
    public void Add(FrameWait wait, IFrameWaiter waiter, int id) => Add(new Pending(wait, waiter, id));

    /// <summary>
    /// Ends the waits that are over, counting <paramref name="elapsed"/> seconds off each countdown first. A condition
    /// that throws fails a wait of the frame loop's own, and ends a waiter's wait with the error logged.
    /// </summary>
    public void Check(float elapsed)
    {
        Checks++;
        var count = _pending.Count;
        var ended = 0;
        for (var i = 0; i < count; i++)
        {
            var pending = _pending[i];
            // Left behind by a check that a waiter's error cut short.
            if (pending.Target is null)
            {
                ended++;
                continue;
            }
            var over = pending.TryEnd(elapsed, out var failure);
            if (!over && pending.Wait.Kind != FrameWaitKind.Countdown)
                continue;
            lock (_pending)
                _pending[i] = over ? default : pending;
            if (!over)
                continue;
            ended++;
            pending.Tell(failure);
        }
        if (ended == 0)
            return;
        lock (_pending)
            _pending.RemoveAll(static pending => pending.Target is null);
    }

    public void Clear()
    {
        lock (_pending)
            _pending.Clear();
        Checks = 0;
    }

    internal void Add(FrameWait wait, TaskCompletionSource source) => Add(new Pending(wait, source, 0));

    private void Add(Pending pending)
    {
        lock (_pending)
            _pending.Add(pending);
    }

    // The target is the waiter or the frame loop's task source; none once the wait has ended.
    private struct Pending(FrameWait wait, object target, int id)
    {
        private float _left = wait.CountdownSeconds;

        public readonly FrameWait Wait => wait;
        public readonly object? Target => target;

        public bool TryEnd(float elapsed, out Exception? failure)
        {
            failure = null;
            try
            {
                if (wait.Kind != FrameWaitKind.Countdown)
                    return wait.IsOver;
                _left -= elapsed;
                return _left <= 0 || wait.IsCancellationRequested;
            }
            catch (Exception exception)
            {
                failure = exception;
                return true;
            }
        }

        public readonly void Tell(Exception? failure)
        {
            if (target is TaskCompletionSource source)
            {
                if (failure is null)
                    source.TrySetResult();
                else
                    source.TrySetException(failure);
                return;
            }
            if (failure is not null)
                Log.Exception(failure);
            ((IFrameWaiter)target).OnWaitOver(id);
        }
    }
}
