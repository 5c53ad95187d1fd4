namespace Motor;

/// <summary>
/// When the window's next frame is due: a period after the beat of the one before, at the rate that the window runs
/// at now. A window at rest runs at a few frames a second; once it is busy again, the frame after the one that ended
/// the rest comes at the busy rate, not a resting period later.
/// </summary>
internal sealed class FramePace
{
    // The period from the last frame's beat to the next one's.
    private TimeSpan _period;

    /// <summary>The moment the next frame is due.</summary>
    public TimeSpan Next { get; private set; }

    /// <summary>
    /// Brings the next frame forward to a shorter period than the one it was set at, as when a frame at rest has set
    /// something moving.
    /// </summary>
    public void Hasten(TimeSpan period)
    {
        if (period >= _period)
            return;
        Next -= _period - period;
        _period = period;
    }

    /// <summary>The next frame is due at once, as when an input ends a rest.</summary>
    public void DueNow(TimeSpan now) => Next = now;

    /// <summary>Sets the beat of the frame after the one about to run, which the window began to wait for at a time.</summary>
    public void Follow(TimeSpan waitBegan, TimeSpan period)
    {
        // A late frame is not made up for with a burst of quick ones.
        Next = (waitBegan > Next + period ? waitBegan : Next) + period;
        _period = period;
    }
}
