/*
 * Holds one open AppPerformanceProfile per action name and turns each into an event for the
 * analytics service. Initialize registers three listeners, after which OnUpdate feeds frame times
 * to the open profiles and OnLowMemoryWarning counts warnings on them. A profile opened by
 * TrackBegin is closed through its handle, which calls TrackAndRemoveProfile, while ReportPeriod
 * reports the heartbeat and session profiles and leaves them open. Dispose removes the listeners
 * and reports nothing.
 */
using Motor;

namespace Corvane.Basework;

/// <inheritdoc cref="IAppPerformanceManager"/>
/// <remarks>The heartbeat and session profiles stay open for good and start a new period with each report.</remarks>
public sealed class AppPerformanceManager(
    IAnalyticsService analytics,
    IIdentityService identity,
    AnalyticsConfig config,
    IBWMotorController controller
) : IAppPerformanceManager
{
    private const string HeartbeatAction = "heartbeat";
    private const string SessionAction = "session";

    private readonly Dictionary<string, AppPerformanceProfile> _profiles = [];
    /// <summary>
    /// Starts as the current id, so the first session report waits for a change of session.
    /// </summary>
    private string? _clientSessionId = identity.ClientSessionId;
    private double _lastHeartbeatProfileTime;
    private bool _hasHeartbeat;
    private bool _paused;
    private int _pauseChangedAtFrame;

    public void Initialize(IServiceContext context)
    {
        _hasHeartbeat = config.AppPerformanceHeartbeatEnabled;
        // This switch governs the session profile too: when it is off, OnUpdate only feeds the
        // profiles that callers opened.
        if (_hasHeartbeat)
        {
            TrackBegin(HeartbeatAction);
            TrackBegin(SessionAction);
        }
        _lastHeartbeatProfileTime = Time.RealElapsed;
        controller.RegisterUpdateListener(OnUpdate);
        controller.RegisterApplicationPauseListener(OnPause);
        controller.RegisterLowMemoryWarningListener(OnLowMemoryWarning);
    }

    public AppPerformanceProfileHandle TrackBegin(string action, object? metadata = null)
    {
        if (!SyncContextHelper.IsOnMainThread)
            CoreLog.LogError("AppPerformanceManager.TrackBegin must be called on the main thread.");
        else if (!_profiles.TryAdd(action, new AppPerformanceProfile(action, metadata)))
            CoreLog.LogWarning("Profile already started: " + action);
        // A handle is returned even when nothing was opened. For an action already running, it
        // names the first profile, which keeps its own metadata, and whichever handle completes
        // first closes it.
        return new AppPerformanceProfileHandle(this, action);
    }

    public string? TrackAndRemoveProfile(string action, object? metadata)
    {
        if (!_profiles.TryGetValue(action, out var profile))
        {
            CoreLog.LogWarning("App health Snapshot not Completed because the key didn't exist: " + action);
            return null;
        }
        // A report is made on the main thread only; one refused off it leaves its profile open.
        SyncContextHelper.AssertIsOnMainThread();
        // Removal comes after tracking, so an exception from Track leaves the profile open.
        var eventId = analytics.Track(profile.CreateAnalyticEventFromProfile(metadata));
        _profiles.Remove(action);
        return eventId;
    }

    public void Dispose()
    {
        controller.UnregisterUpdateListener(OnUpdate);
        controller.UnregisterApplicationPauseListener(OnPause);
        controller.UnregisterLowMemoryWarningListener(OnLowMemoryWarning);
    }

    /// <summary>
    /// If a pause changes at frame 100, frames 100 and 101 are skipped and 102 is the first to
    /// count; the session and heartbeat checks wait as well.
    /// </summary>
    private void OnUpdate()
    {
        // The frames around a pause last as long as the pause did, and would swamp the statistics.
        if (_paused || Time.Frame <= _pauseChangedAtFrame + 1)
            return;
        foreach (var profile in _profiles.Values)
            profile.UpdateFrameTimings();
        if (!_hasHeartbeat)
            return;

        // The frame that first shows the new id has already been added above, so it counts towards
        // the old session's period.
        if (_clientSessionId != identity.ClientSessionId)
        {
            ReportPeriod(SessionAction);
            _clientSessionId = identity.ClientSessionId;
        }
        if (Time.RealElapsed - _lastHeartbeatProfileTime > config.AppPerformanceHeartbeatSec)
        {
            // Set to the present time, not moved on by one interval, so a long pause is followed
            // by one heartbeat and not by a burst of them.
            _lastHeartbeatProfileTime = Time.RealElapsed;
            ReportPeriod(HeartbeatAction);
        }
    }

    private void ReportPeriod(string action)
    {
        // The profile is missing if a caller has closed it under the same action name; nothing is
        // sent then.
        if (_profiles.TryGetValue(action, out var profile))
            analytics.Track(profile.CreateAnalyticEventFromProfile(metadata: null));
    }

    private void OnPause(bool paused) => (_paused, _pauseChangedAtFrame) = (paused, Time.Frame);

    private void OnLowMemoryWarning()
    {
        foreach (var profile in _profiles.Values)
            profile.IncrementMemoryWarnings();
        var data = new
        {
            message = "Low Memory Warning received",
            memoryFootprint = AppPerformanceUtilities.GetMemoryFootprint(),
            gcTotalMemory = AppPerformanceUtilities.GetMemoryFootprint(),
        };
        analytics.Track(MetadataEventBuilder.Create("bw.core.messages", "LowMemoryWarning", data).Build());
    }
}
