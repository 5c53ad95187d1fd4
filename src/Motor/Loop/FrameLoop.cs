namespace Motor;

/// <summary>The phases of a frame, in the order of its events, and ways to wait for later frames.</summary>
public static class FrameLoop
{
    private static readonly List<Wait> Waits = [];
    private static double _fixedTime;

    /// <summary>Raised <see cref="Time.FixedDelta"/> apart in scaled time, after input and posted work.</summary>
    public static event Action? FixedUpdate;

    public static event Action? Update;

    /// <summary>Raised after tweens, timelines and particles have advanced.</summary>
    public static event Action? Animate;

    public static event Action? LateUpdate;

    /// <summary>Raised after layout, before destroyed nodes go and the frame is drawn.</summary>
    public static event Action? EndOfFrame;

    public static Task NextFrame(CancellationToken token = default) => WaitFrames(1, token);

    public static Task WaitFrames(int count, CancellationToken token = default)
    {
        var due = Time.Frame + count;
        return WaitUntil(() => Time.Frame >= due, token);
    }

    /// <summary>Waits in scaled time, for at least one frame.</summary>
    public static Task Delay(double seconds, CancellationToken token = default)
    {
        var (frame, due) = (Time.Frame, Time.Elapsed + seconds);
        return WaitUntil(() => Time.Frame > frame && Time.Elapsed >= due, token);
    }

    public static Task DelayUnscaled(double seconds, CancellationToken token = default)
    {
        var (frame, due) = (Time.Frame, Time.UnscaledElapsed + seconds);
        return WaitUntil(() => Time.Frame > frame && Time.UnscaledElapsed >= due, token);
    }

    /// <summary>Tests the condition, and the token, now and then once a frame.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default)
    {
        var wait = new Wait(condition, token);
        if (!wait.Poll())
        {
            lock (Waits)
                Waits.Add(wait);
        }
        return wait.Task;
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
        PollWaits();
        Routine.StepAll();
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
        lock (Waits)
            Waits.Clear();
    }

    private static void PollWaits()
    {
        var count = Waits.Count;
        for (var i = 0; i < count; i++)
            Waits[i].Poll();
        lock (Waits)
            Waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private sealed class Wait(Func<bool> condition, CancellationToken token) : TaskCompletionSource
    {
        public bool Poll()
        {
            try
            {
                return token.IsCancellationRequested ? TrySetCanceled(token) : condition() && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }
}
