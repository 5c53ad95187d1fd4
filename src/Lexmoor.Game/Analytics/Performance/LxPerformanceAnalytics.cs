/*
 * Turns boot, transition and screen calls into analytics events. Frame-rate calls are passed to
 * the measurement reporter, while boot and transitions become pairs of start and end timing
 * events. One field holds the transition that is running, so there is at most one at a time.
 * Reports pass through Guard, which logs an exception instead of letting it reach the game.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <inheritdoc cref="ILxPerformanceAnalytics"/>
public sealed class LxPerformanceAnalytics(ILxAnalyticsReporter reporter) : ILxPerformanceAnalytics
{
    private static readonly VtLogger Logger = new("PerformanceAnalytics");

    private readonly LxFpsMeasurementReporter _frameRate = new(reporter, Logger);
    private string? _transition;
    private bool _bootEnded;

    public void StartHomeScreenMeasurement(string state) => Guard(() => _frameRate.StartHomeScreenMeasurement(state));

    public void StopHomeScreenMeasurement(string state) => Guard(() => _frameRate.StopHomeScreenMeasurement(state));

    public void OnLevelEnter(string levelId) => Guard(() => _frameRate.OnLevelEnter(levelId));

    public void OnLevelEnd() => Guard(_frameRate.OnLevelEnd);

    public void OnBootStart() => TrackTiming("boot", "start", null);

    public void OnBootEnd(string state, int currentLevel)
    {
        if (_bootEnded)
            return;
        // Set before the event is sent, so a report that fails still uses up the single boot end.
        _bootEnded = true;
        TrackTiming("boot", "end", new { state, level = currentLevel });
    }

    public void StartTransition(string transitionName, string state)
    {
        if (_transition is not null)
        {
            Logger.Warn($"Transition {_transition} already started");
            // Sends the end of the interrupted transition, with the new caller's state, and clears
            // the field. Without it the old start event would have no matching end.
            StopTransition(state);
        }
        _transition = transitionName;
        TrackTiming(transitionName, "start", new { state });
    }

    public void StopTransition(string state)
    {
        if (_transition is null)
        {
            Logger.Log("No active transition to stop");
            return;
        }
        Logger.Log($"Transition {_transition} Finished in state {state}");
        TrackTiming(_transition, "end", new { state });
        // This is reached even if the end event fails, because TrackTiming swallows the exception;
        // the next transition is therefore not taken for an overlapping one.
        _transition = null;
    }

    public void Update()
    {
        if (_frameRate.UpdateEnabled)
            _frameRate.Update();
    }

    private static void Guard(Action report) => LxAnalyticsGuard.Run(report, e => Logger.LogError(e));

    /// <summary>
    /// The event is built inside the guarded action, so a failure in the builder is caught as well
    /// as one in the reporter.
    /// </summary>
    private void TrackTiming(string group, string action, object? metadata) =>
        Guard(() => reporter.Track(TimingEventBuilder.Create(group, action).WithOptionalMetadata(metadata).Build()));
}
