using System.Diagnostics;

namespace Motor;

/// <summary>A host that runs the engine frame by frame, from its creation until it is disposed.</summary>
public abstract class FrameHost : IHost, IDisposable
{
    public event Action<FrameCost>? FrameFinished;

    /// <summary>A drawn frame has been shown, which took this long: with a driver in software, most of its drawing.</summary>
    public event Action<TimeSpan>? FramePresented;

    public abstract bool IsHeadless { get; }

    public abstract string ClipboardText { get; set; }

    public abstract void OpenUrl(Uri url);

    public virtual void SetTextInput(bool active) { }

    public virtual void SetKeepAwake(bool keepAwake) { }

    /// <summary>With no window to hide, the game is only told that it is out of sight, until it is restored.</summary>
    public virtual void Minimise() => Application.SetMinimized(true);

    /// <summary>Runs one frame.</summary>
    public abstract void Step();

    /// <summary>Runs frames until that much time has passed or the game asks to quit.</summary>
    public void Run(double seconds = double.PositiveInfinity) => RunUntil(static () => false, seconds);

    /// <summary>Runs frames until the condition holds; false if the time ran out or the game asked to quit first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var deadline = Time.UnscaledElapsed + timeoutSeconds;
        while (!condition())
        {
            if (Time.UnscaledElapsed >= deadline || Application.IsQuitRequested)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Runs one frame of any length, as after a sleep. Dates move too if the clock is a virtual one.</summary>
    public void Skip(double seconds) => RunFrame(seconds);

    /// <summary>Runs one frame at once and does not draw it, to get through a long stretch of play.</summary>
    public void StepUnseen(double seconds)
    {
        (Time.Provider as VirtualClock)?.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Step(seconds);
    }

    /// <summary>Writes the screen as a PNG, by default as many pixels large as the screen is.</summary>
    public void SavePicture(string path, float? pixelsPerUnit = null)
    {
        var picture = Renderer.Capture(pixelsPerUnit);
        try
        {
            picture.SavePng(path);
        }
        finally
        {
            picture.Release();
        }
    }

    public virtual void Dispose()
    {
        if (ReferenceEquals(Runtime.Host, this))
            Runtime.Stop();
    }

    /// <summary>Draws the frame if there is a reason to, and says whether it did.</summary>
    private protected virtual bool Draw() => false;

    /// <summary>Shows the frame that was drawn, which may wait for the display.</summary>
    private protected virtual void Present() { }

    private protected void RunFrame(double seconds)
    {
        (Time.Provider as VirtualClock)?.Advance(TimeSpan.FromSeconds(seconds));
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        FrameLoop.Step(seconds);
        var drawn = Draw();
        FrameFinished?.Invoke(
            new FrameCost(Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated, drawn)
        );
        if (!drawn)
            return;
        var presenting = Stopwatch.GetTimestamp();
        Present();
        FramePresented?.Invoke(Stopwatch.GetElapsedTime(presenting));
    }
}
