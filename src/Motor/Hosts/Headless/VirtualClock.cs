namespace Motor;

/// <summary>A clock that moves only when it is told to, and fires its timers as it passes them.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<VirtualTimer> _timers = [];
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Sets the wall clock forward or back, as a user might; elapsed time and timers do not notice.</summary>
    public void Adjust(TimeSpan offset) => start += offset;

    /// <summary>Due timers fire in order, once each however far the clock jumps, as after a machine's sleep.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        var now = Interlocked.Add(ref _ticks, span.Ticks);
        while (TakeDue(now) is { } timer)
            Log.Guard(timer.Callback);
    }

    private VirtualTimer? TakeDue(long now)
    {
        lock (_timers)
        {
            if (_timers is not [var first, ..] || first.Due > now)
                return null;
            first.Change(first.Period > TimeSpan.Zero ? first.Period : Timeout.InfiniteTimeSpan, first.Period);
            return first;
        }
    }

    private sealed class VirtualTimer(VirtualClock clock, Action callback) : ITimer
    {
        private bool _disposed;

        public Action Callback => callback;
        public long Due { get; private set; }
        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var timers = clock._timers;
            lock (timers)
            {
                timers.Remove(this);
                if (_disposed || dueTime == Timeout.InfiniteTimeSpan)
                    return !_disposed;
                (Due, Period) = (clock.GetTimestamp() + dueTime.Ticks, period);
                timers.Insert(timers.FindLastIndex(other => other.Due <= Due) + 1, this);
                return true;
            }
        }

        public void Dispose()
        {
            _disposed = true;
            Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
