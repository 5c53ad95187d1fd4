namespace Motor;

/// <summary>
/// One wait on the frame clock: a number of frames, of scaled or of real seconds, a condition, a task, the next check
/// of a set of waits, a countdown, or a signal. A cancelled token ends it early, and ending that way is not an error: whoever
/// waited simply goes on, and can ask the token why. A task that fails or is cancelled ends the wait on it in the same
/// quiet way. A wait in seconds lasts at least one frame, so that a loop of short waits cannot spin within one.
/// </summary>
/// <remarks>
/// A wait is checked where it is held: <see cref="FrameLoop.Wait(FrameWait)"/> holds it in the frame loop's own
/// <see cref="FrameWaits"/>, checked once a frame after the components' update; a system with phases of its own holds
/// its waits in sets that it checks in those phases. The last two kinds keep to the set that holds them rather than to
/// the clock: <see cref="NextCheck"/> ends at the set's next check, in this frame when the set is still to be checked
/// in it, and a <see cref="Countdown"/> counts off, from that check on, the time that each check is given.
/// </remarks>
public readonly struct FrameWait
{
    private readonly double _due;
    private readonly int _since;

    // The condition, the task, the set whose next check the wait is for, or the keeper of the signal.
    private readonly object? _subject;

    private FrameWait(FrameWaitKind kind, double due, int since, object? subject, CancellationToken token) =>
        (Kind, _due, _since, _subject, Token) = (kind, due, since, subject, token);

    public FrameWaitKind Kind { get; }

    public CancellationToken Token { get; }

    public bool IsCancellationRequested => Token.IsCancellationRequested;

    /// <summary>
    /// Whether the wait has ended, by its own measure or by its token. A condition is asked each time. Only the set
    /// that holds a countdown counts it down: here it is over only when it had no time to count.
    /// </summary>
    public bool IsOver =>
        Token.IsCancellationRequested
        || Kind switch
        {
            FrameWaitKind.Frames => Time.Frame >= _due,
            FrameWaitKind.Seconds => Time.Frame > _since && Time.Elapsed >= _due,
            FrameWaitKind.SecondsUnscaled => Time.Frame > _since && Time.UnscaledElapsed >= _due,
            FrameWaitKind.Condition => ((Func<bool>)_subject!)(),
            FrameWaitKind.Task => ((Task)_subject!).IsCompleted,
            FrameWaitKind.NextCheck => ((FrameWaits)_subject!).Checks > _since,
            FrameWaitKind.Signal => ((IFrameSignals)_subject!).IsRaised((int)_due),
            _ => _due <= 0,
        };

    /// <summary>The time that a countdown starts from.</summary>
    internal float CountdownSeconds => (float)_due;

    public static FrameWait Frames(int count, CancellationToken token = default) =>
        new(FrameWaitKind.Frames, Time.Frame + count, Time.Frame, null, token);

    public static FrameWait Seconds(double seconds, CancellationToken token = default) =>
        new(FrameWaitKind.Seconds, Time.Elapsed + seconds, Time.Frame, null, token);

    public static FrameWait SecondsUnscaled(double seconds, CancellationToken token = default) =>
        new(FrameWaitKind.SecondsUnscaled, Time.UnscaledElapsed + seconds, Time.Frame, null, token);

    public static FrameWait Until(Func<bool> condition, CancellationToken token = default) =>
        new(
            FrameWaitKind.Condition,
            0,
            Time.Frame,
            condition ?? throw new ArgumentNullException(nameof(condition)),
            token
        );

    /// <summary>Until the task ends, however it ends.</summary>
    public static FrameWait For(Task task, CancellationToken token = default) =>
        new(FrameWaitKind.Task, 0, Time.Frame, task ?? throw new ArgumentNullException(nameof(task)), token);

    /// <summary>Until the set's next check, which may come later in this same frame.</summary>
    public static FrameWait NextCheck(FrameWaits waits, CancellationToken token = default) =>
        new(FrameWaitKind.NextCheck, 0, (waits ?? throw new ArgumentNullException(nameof(waits))).Checks, waits, token);

    /// <summary>
    /// Until the time given to the checks of the set that holds it, from its next check on, adds up to the seconds.
    /// It counts in single precision, subtracting each check's time from what is left, so that a wait of a whole
    /// number of frames may take one more. Nothing positive is over at once.
    /// </summary>
    public static FrameWait Countdown(float seconds, CancellationToken token = default) =>
        new(FrameWaitKind.Countdown, seconds, Time.Frame, null, token);

    /// <summary>Until the signal with this id is raised.</summary>
    public static FrameWait Signal(IFrameSignals signals, int id, CancellationToken token = default) =>
        new(FrameWaitKind.Signal, id, Time.Frame, signals ?? throw new ArgumentNullException(nameof(signals)), token);

    public override string ToString() =>
        Kind switch
        {
            FrameWaitKind.Condition or FrameWaitKind.Task => $"{Kind}",
            FrameWaitKind.NextCheck => $"{Kind} after {_since}",
            FrameWaitKind.Countdown => $"{Kind} of {_due}",
            FrameWaitKind.Signal => $"{Kind} {_due}",
            _ => $"{Kind} until {_due}",
        };
}
