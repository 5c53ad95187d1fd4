using System.Diagnostics;
using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

/// <summary>One run of the game under the pilot: what every command works with.</summary>
internal sealed class Flight : IDisposable
{
    /// <summary>How long a command waits for something, in seconds of the game's time.</summary>
    public const double Patience = 30;

    private readonly PilotOptions _options;
    private readonly PilotClock _clock;
    private bool _hasLanded;
    private long _steps;

    public Flight(PilotOptions options)
    {
        _options = options;
        _clock = new PilotClock(options.Launch.DataFolder);
        if (options.Verbose)
            ConsoleLog.Show(LogKind.Info);
        Launcher = new GameLauncher(options.Launch, _clock.Provider, headless: !options.Window);
        Host.FrameFinished += Frames.Add;
        Host.FramePresented += Frames.AddPresented;
        Host.FrameFinished += NoteSplash;
        Host.FrameFinished += _ => Watch.OnFrame(Host);
        foreach (var pattern in options.KnownFaults)
            Watch.Allow(pattern);
        Watch.Fails = !options.FrameFaultsWarnOnly;
        Watch.IsOn = !options.NoFrameCheck;
        Hand = new Hand(this, options.Xdotool ? new XdotoolDevice((WindowHost)Host) : new QueueDevice());
        Random = new Random(options.Launch.Seed ?? 0);

        if (options.Demo)
            Log.Guard(DemoApp.Start);
        else
            Launcher.StartGame();
        if (!options.Offers)
            OfferCommands.KeepOffersClosed();
        if (!options.Events)
            OfferCommands.HoldLiveEvents();
        SaveCommands.HoldDailyChallengesIfHeld();
    }

    public GameLauncher Launcher { get; }
    public FrameHost Host => Launcher.Host;
    public VirtualClock Clock => _clock.Provider;
    public ErrorWatch Errors { get; } = new();
    public FrameWatch Watch { get; } = new();
    public FrameFigures Frames { get; } = new();
    public Hand Hand { get; }
    public Random Random { get; }

    /// <summary>How long after the start of the process the splash was first drawn; null until it was.</summary>
    public TimeSpan? SplashShown { get; private set; }

    /// <summary>One frame in this many is drawn and waited for.</summary>
    public int Haste { get; set; } = 1;

    /// <summary>Runs a frame, and fails if the game has logged an error that the script did not allow.</summary>
    public void Step()
    {
        if (Application.IsQuitRequested)
            throw new PilotException("the game has quit");
        // Work in flight takes real time, and would be timed out by a hurried clock.
        if (++_steps % Haste != 0 && !Background.IsBusy)
        {
            Host.StepUnseen(HeadlessHost.FrameSeconds);
            Watch.OnUnseenFrame(Host);
        }
        else
            Host.Step();
        Errors.Check();
    }

    public void Wait(double seconds) => TryWait(() => false, seconds);

    public void SkipTime(double seconds)
    {
        // A request in flight, or the next one of a chain whose answer has come back, would be timed out by the jump.
        TryWait(() => Background.IsIdle);
        Host.Skip(seconds);
        SaveCommands.TakeLoginBonusIfHeld();
        Step();
    }

    public bool TryWait(Func<bool> condition, double seconds = Patience)
    {
        for (var deadline = Time.UnscaledElapsed + seconds; !condition(); Step())
        {
            if (Time.UnscaledElapsed >= deadline)
                return false;
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, Func<string> complaint, double seconds = Patience)
    {
        if (!TryWait(condition, seconds))
            throw new PilotException($"after {seconds} s {complaint()}");
    }

    /// <summary>Closes the game as a player would.</summary>
    public void Land()
    {
        if (_hasLanded)
            return;
        _hasLanded = true;
        Launcher.Dispose();
        _clock.Save();
        // What the game logs as it closes counts too: its screens are torn down under whatever was still running.
        Errors.Check();
    }

    /// <summary>Ends the process between two frames, with no chance for the game to save.</summary>
    public void Kill()
    {
        _clock.Save();
        Environment.Exit(0);
    }

    private void NoteSplash(FrameCost frame)
    {
        if (SplashShown is null && frame.WasDrawn && GameFacts.IsSplashUp)
            SplashShown = TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime;
    }

    public void Dispose()
    {
        Land();
        if (_options.UsesScratchFolder)
            TemporaryFolder.Remove(_options.Launch.DataFolder);
    }
}
