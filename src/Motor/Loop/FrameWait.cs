namespace Motor;

/// <summary>
/// One wait on the frame clock: a number of frames, of scaled or of real seconds, a condition, or a task. A cancelled
/// token ends it early, and ending that way is not an error: whoever waited simply goes on, and can ask the token why.
/// A task that fails or is cancelled ends the wait on it in the same quiet way. A wait in seconds lasts at least one
/// frame, so that a loop of short waits cannot spin within one.
/// </summary>
public readonly struct FrameWait
{
    private readonly double _due;
    private readonly int _since;
    private readonly Func<bool>? _condition;
    private readonly Task? _task;

    private FrameWait(FrameWaitKind kind, double due, Func<bool>? condition, Task? task, CancellationToken token) =>
        (Kind, _due, _since, _condition, _task, Token) = (kind, due, Time.Frame, condition, task, token);

    public FrameWaitKind Kind { get; }

    public CancellationToken Token { get; }

    public bool IsCancellationRequested => Token.IsCancellationRequested;

    /// <summary>Whether the wait has ended, by its own measure or by its token. A condition is asked each time.</summary>
    public bool IsOver =>
        Token.IsCancellationRequested
        || Kind switch
        {
            FrameWaitKind.Frames => Time.Frame >= _due,
            FrameWaitKind.Seconds => Time.Frame > _since && Time.Elapsed >= _due,
            FrameWaitKind.SecondsUnscaled => Time.Frame > _since && Time.UnscaledElapsed >= _due,
            FrameWaitKind.Condition => _condition!(),
            _ => _task!.IsCompleted,
        };

    public static FrameWait Frames(int count, CancellationToken token = default) =>
        new(FrameWaitKind.Frames, Time.Frame + count, null, null, token);

    public static FrameWait Seconds(double seconds, CancellationToken token = default) =>
        new(FrameWaitKind.Seconds, Time.Elapsed + seconds, null, null, token);

    public static FrameWait SecondsUnscaled(double seconds, CancellationToken token = default) =>
        new(FrameWaitKind.SecondsUnscaled, Time.UnscaledElapsed + seconds, null, null, token);

    public static FrameWait Until(Func<bool> condition, CancellationToken token = default) =>
        new(FrameWaitKind.Condition, 0, condition ?? throw new ArgumentNullException(nameof(condition)), null, token);

    /// <summary>Until the task ends, however it ends.</summary>
    public static FrameWait For(Task task, CancellationToken token = default) =>
        new(FrameWaitKind.Task, 0, null, task ?? throw new ArgumentNullException(nameof(task)), token);

    public override string ToString() =>
        Kind switch
        {
            FrameWaitKind.Condition or FrameWaitKind.Task => $"{Kind}",
            _ => $"{Kind} until {_due}",
        };
}
