/*
 * Measures the app's life with four stopwatches and turns focus changes into app events.
 * OnInitialize registers the listeners and tracks the opening; OnFocus tracks pausing and
 * resuming. Each app event then comes back through the processor's passes, where
 * ShouldProcessEvent refuses a second open or ready, ProcessEvent writes the times and begins the
 * next interval, and FinalizeEvent follows ready with the game-ready event.
 */
using Motor;
using static Corvane.Basework.AppEvent;

namespace Corvane.Basework;

/// <summary>Tracks the app's opening, pausing, resuming and quitting, and fills in the times of all app events.</summary>
public sealed class AppEventProcessor : AnalyticEventProcessor
{
    private readonly BWStopwatch _app = new();
    private readonly BWStopwatch _appState = new();
    /// <summary>
    /// Adds up background time over the whole run and is never reset, unlike _appStateBackground,
    /// which covers only the time since the last app event.
    /// </summary>
    private readonly BWStopwatch _background = new();
    private readonly BWStopwatch _appStateBackground = new();
    private readonly HashSet<AppStates> _reported = [];

    public AppEventProcessor()
    {
        _app.Start();
        _appState.Start();
    }

    public bool IsInBackground => _background.IsRunning;
    public bool OpenReported => _reported.Contains(AppStates.open);
    public bool ReadyReported => _reported.Contains(AppStates.ready);

    public override bool ShouldProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        // Add returns false for a state already in the set, which rejects the event. Other states
        // do not match the pattern and pass however often they occur.
        if (
            analyticEvent is not AppEvent { appState: (AppStates.open or AppStates.ready) and var state }
            || _reported.Add(state)
        )
            return true;
        CoreLog.LogWarning($"AppEventProcessor detected multiple tracked AppEvent(s) of appState: {state}");
        return false;
    }

    public override void ProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is not AppEvent e)
            return;

        e.startupElapsedSec = Runtime.SecondsSinceProcessStarted;
        e.appElapsedSec = _app.Elapsed.TotalSeconds;
        e.appStateElapsedSec = _appState.Elapsed.TotalSeconds;
        // With 100 seconds since the process started and 30 of them in the background, this gives
        // 70.
        e.startupElapsedActiveSec = e.startupElapsedSec - _background.Elapsed.TotalSeconds;
        e.appElapsedActiveSec = e.appElapsedSec - _background.Elapsed.TotalSeconds;
        e.appStateElapsedActiveSec = e.appStateElapsedSec - _appStateBackground.Elapsed.TotalSeconds;

        // Restarted only after the times are read, so the next app event measures from this one.
        _appState.Restart();
        _appStateBackground.Reset();
        // After a paused event the background clock must run on, or the time until resuming would
        // count as active.
        if (IsInBackground)
            _appStateBackground.Start();
    }

    public override void FinalizeEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is AppEvent { appState: AppStates.ready })
            BwCoreEvent.TrackGameReadyState(Context.Analytics);
    }

    protected override void OnInitialize()
    {
        Context.BwMotorController.RegisterApplicationFocusListener(OnFocus);
        Context.BwMotorController.RegisterApplicationQuitListener(() => Track(AppStates.quit));
        // The base class has set the context by now, and the manager has marked this processor as
        // initialised, so the event can pass through it.
        Track(AppStates.open);
    }

    private void OnFocus(bool hasFocus)
    {
        // A repeated notice of the same focus state matches neither branch and tracks nothing.
        if (hasFocus && IsInBackground)
        {
            // Both clocks change before Track, because ProcessEvent reads them and IsInBackground
            // while it handles the event.
            _background.Stop();
            _appStateBackground.Stop();
            Track(AppStates.resumed);
        }
        else if (!hasFocus && !IsInBackground)
        {
            _background.Start();
            _appStateBackground.Start();
            Track(AppStates.paused);
        }
    }

    private void Track(AppStates state) => Context.Analytics.Track(AppEventBuilder.Create(state).Build());
}
