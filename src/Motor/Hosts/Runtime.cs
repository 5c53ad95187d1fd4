namespace Motor;

/// <summary>Starts and stops the engine, which is process-wide. A host calls this; tests may, many times over.</summary>
public static class Runtime
{
    private static SynchronizationContext? _outerContext;

    static Runtime() =>
        TaskScheduler.UnobservedTaskException += static (_, args) =>
        {
            foreach (var exception in args.Exception.InnerExceptions)
                Unawaited.Report(exception);
        };

    /// <summary>Raised once the engine is up, before the application's entry point. Handlers stay for later runs.</summary>
    public static event Action? Started;

    /// <summary>Raised after the stage is gone: the time to drop static state. Handlers stay for later runs.</summary>
    public static event Action? Stopped;

    public static RuntimeOptions Options { get; private set; } = new();

    public static IHost? Host { get; private set; }

    public static bool IsRunning { get; private set; }

    /// <summary>
    /// How many seconds of real time had passed since the process started when the engine last started: what the
    /// process spent getting ready before anything of the engine ran.
    /// </summary>
    public static double StartedAfterSeconds { get; private set; }

    /// <summary>Real time since the process started: what it spent before the engine ran, and the engine's time since.</summary>
    public static double SecondsSinceProcessStarted => StartedAfterSeconds + Time.RealElapsed;

    /// <summary>Makes the calling thread the main thread. Without a host, the caller steps the frames.</summary>
    public static void Start(RuntimeOptions options, IHost? host = null)
    {
        Stop();
        StartedAfterSeconds = SecondsSinceProcessStart();
        (Options, Host, IsRunning) = (options, host, true);
        _outerContext = SynchronizationContext.Current;
        MainThread.Install();
        Time.Reset(options.Clock);
        Dice.Reset(options.Seed);
        Directory.CreateDirectory(Folders.Cache);
        Settings.Load(options.Settings);
        Preferences.Load();
        Log.Guard(Started);
    }

    private static double SecondsSinceProcessStart()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        // How long the process has run is a fact of the machine, not of the game's clock.
        return Math.Max(0, (TimeProvider.System.GetLocalNow().DateTime - process.StartTime).TotalSeconds);
    }

    /// <summary>Raises focus lost and quit, destroys the stage and writes the preferences.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;
        Application.RaiseQuit();
        // Once the game has been told it quits, nothing of it runs again: what awaits an animation or a node that the
        // stage's teardown ends would otherwise go on at once, against screens already destroyed. Leaving the main
        // thread's context posts such continuations to it instead, and it never runs them.
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Stage.Reset();
        Preferences.Flush();
        (Host, IsRunning) = (null, false);

        Scene.Reset();
        Screen.Reset();
        FrameLoop.Reset();
        Animations.Reset();
        Mixer.Reset();
        InputQueue.Reset();
        Application.Reset();
        Log.Guard(Stopped);
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
