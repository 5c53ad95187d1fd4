namespace Motor;

/// <summary>What a <see cref="FrameWait"/> waits for.</summary>
public enum FrameWaitKind : byte
{
    Frames,
    Seconds,
    SecondsUnscaled,
    Condition,
    Task,
    NextCheck,
    Countdown,
    Signal,
}
