namespace Motor;

/// <summary>The phases of a frame, in the order of its events, and ways to wait for later frames.</summary>
public static class FrameLoop
{
    // Checked once a frame, after the components' update; other threads may add to them.
    private static readonly FrameWaits Waits = new(64);
    private static double _fixedTime;

    /// <summary>Raised <see cref="Time.FixedDelta"/> apart in scaled time, after input and posted work.</summary>
    public static event Action? FixedUpdate;

    public static event Action? Update;

    /// <summary>Raised after tweens, timelines and particles have advanced.</summary>
    public static event Action? Animate;

    public static event Action? LateUpdate;

    /// <summary>Raised after layout, before destroyed nodes go and the frame is drawn.</summary>
    public static event Action? EndOfFrame;

    public static Task NextFrame(CancellationToken token = default) => Wait(FrameWait.Frames(1, token));

    public static Task WaitFrames(int count, CancellationToken token = default) => Wait(FrameWait.Frames(count, token));

    /// <summary>Waits in scaled time, for at least one frame.</summary>
    public static Task Delay(double seconds, CancellationToken token = default) =>
        Wait(FrameWait.Seconds(seconds, token));

    public static Task DelayUnscaled(double seconds, CancellationToken token = default) =>
        Wait(FrameWait.SecondsUnscaled(seconds, token));

    /// <summary>Tests the condition, and the token, now and then once a frame.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        Wait(FrameWait.Until(condition, token));

    /// <summary>Waits for the task to end, however it ends; its failure is the task's to report, not this wait's.</summary>
    public static Task WaitFor(Task task, CancellationToken token = default) => Wait(FrameWait.For(task, token));

    /// <summary>
    /// Completes once the wait is over. A cancelled token completes it too, without an error, so check the token
    /// afterwards where that matters; only a condition that throws fails it.
    /// </summary>
    public static Task Wait(FrameWait wait)
    {
        try
        {
            if (wait.IsOver)
                return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
        var source = new TaskCompletionSource();
        Waits.Add(wait, source);
        return source.Task;
    }

    /// <summary>Runs one frame. Hosts call this; they draw afterwards if the stage is dirty.</summary>
    public static void Step(double seconds)
    {
        // A test runner may have put its own context on this thread since the last frame.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Time.Advance(seconds);
        MainThread.Context.CollectPosted();
        InputQueue.Dispatch();
        MainThread.Context.RunCollected();
        for (; _fixedTime + Time.FixedDelta <= Time.Elapsed; _fixedTime += Time.FixedDelta)
        {
            ComponentScheduler.FixedUpdate();
            Log.Guard(FixedUpdate);
        }

        Log.Guard(Update);
        ComponentScheduler.Update();
        Waits.Check(Time.Delta);
        Animations.Update();
        Mixer.Advance(Time.UnscaledDelta);
        Log.Guard(Animate);
        Log.Guard(LateUpdate);
        ComponentScheduler.LateUpdate();
        LayoutSystem.Flush();
        Log.Guard(EndOfFrame);
        Stage.FlushDestroyed();
        LayoutSystem.Flush();
        Preferences.SaveIfDue();
    }

    internal static void Reset()
    {
        FixedUpdate = Update = Animate = LateUpdate = EndOfFrame = null;
        _fixedTime = 0;
        Waits.Clear();
    }
}
