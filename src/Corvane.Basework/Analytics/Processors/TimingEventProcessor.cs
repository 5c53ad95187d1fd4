using Motor;

namespace Corvane.Basework;

/// <summary>Drops timing events above the tracking level and fills in the elapsed times of the rest.</summary>
public sealed class TimingEventProcessor : AnalyticEventProcessor
{
    private readonly Dictionary<string, TimingMetadata> _groups = [];

    public TimingEventTrackingLevel TrackingLevel { get; set; }

    /// <summary>The group's next event opens it anew, at zero.</summary>
    public void Reset(string group) => _groups.Remove(group);

    public override bool ShouldProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        return analyticEvent is not TimingEvent timing || timing.TrackingLevel <= TrackingLevel;
    }

    public override void ProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is not TimingEvent e)
            return;

        var group = e.groupName ?? "";
        var now = TimeProvider.SinceStartup;
        if (
            e.EventControlType == TimingEventControlType.StartOfGroupTimer
            || !_groups.TryGetValue(group, out var timer)
        )
            timer = new TimingMetadata(now, now);

        e.overridden = (
            e.groupElapsedSec
            ?? e.actionElapsedSec
            ?? e.startupElapsedSec
            ?? e.groupElapsedSecIncBackground
            ?? e.actionElapsedSecIncBackground
            ?? e.startupElapsedSecIncBackground
        ).HasValue;
        e.groupElapsedSec ??= now.InApp - timer.Opened.InApp;
        e.groupElapsedSecIncBackground ??= now.Total - timer.Opened.Total;
        e.actionElapsedSec ??= now.InApp - timer.LastAction.InApp;
        e.actionElapsedSecIncBackground ??= now.Total - timer.LastAction.Total;
        e.startupElapsedSec ??= TimeProvider.StartupElapsedInAppSec;
        e.startupElapsedSecIncBackground ??= TimeProvider.StartupElapsedIncludeBackgroundTimeSec;

        if (e.EventControlType == TimingEventControlType.EndOfGroupTimer)
            Reset(group);
        else
            _groups[group] = timer with { LastAction = now };
    }

    protected override void OnInitialize() => TimeProvider.Listen();

    /// <summary>Seconds since start-up, without and with the time that the app was paused.</summary>
    public readonly record struct Reading(double InApp, double Total);

    /// <summary>A timing group's record: when it opened and when its last action was reported.</summary>
    private readonly record struct TimingMetadata(Reading Opened, Reading LastAction);

    /// <summary>The process-wide start-up clock that all timings are read from.</summary>
    public static class TimeProvider
    {
        private static readonly BWStopwatch Paused = new();
        private static double _timeAtRestart;
        private static bool _listening;

        static TimeProvider() =>
            Runtime.Stopped += () =>
            {
                RestartAt(0, stillPaused: false);
                _listening = false;
            };

        public static Reading SinceStartup
        {
            get
            {
                var total = Runtime.SecondsSinceProcessStarted - _timeAtRestart;
                return new Reading(total - Paused.Elapsed.TotalSeconds, total);
            }
        }

        /// <summary>Seconds since start-up that the app spent in the foreground.</summary>
        public static double StartupElapsedInAppSec => SinceStartup.InApp;

        /// <summary>Seconds since start-up, the time in the background included.</summary>
        public static double StartupElapsedIncludeBackgroundTimeSec => SinceStartup.Total;

        /// <summary>Lets a platform app made later in the same process measure its start-up from this moment.</summary>
        public static void ResetStartupTimingToNow() => RestartAt(Runtime.SecondsSinceProcessStarted, Paused.IsRunning);

        /// <summary>Starts following the app's pauses, once for each run of the engine.</summary>
        /// <remarks>An app that starts without focus is not counted as in the app until it gets it.</remarks>
        internal static void Listen()
        {
            if (_listening)
                return;
            _listening = true;
            if (!Application.HasFocus)
                SetPaused(true);
            TimeProviderFocusPublisher.ApplicationPaused += SetPaused;
        }

        private static void SetPaused(bool paused)
        {
            if (paused)
                Paused.Start();
            else
                Paused.Stop();
        }

        // A restart while the app is paused keeps counting the pause: the new start-up is not in the app either.
        private static void RestartAt(double seconds, bool stillPaused)
        {
            _timeAtRestart = seconds;
            if (stillPaused)
                Paused.Restart();
            else
                Paused.Reset();
        }
    }
}
