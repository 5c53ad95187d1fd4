/*
 * Translates framework notifications into analytics events. The state machine's phase changes
 * become milestones until the app is ready, when the handler detaches itself from the machine that
 * raised the event. A stopped stopwatch becomes a timing event under its own group and action.
 * Both handlers do their tracking inside LxAnalyticsGuard.Run, with a second callback that logs a
 * failure.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

// What the framework reports by itself: state changes during start-up, and every stopwatch.
public static partial class LxAnalytics
{
    /// <summary><c>LxStatePuzzleStart</c> becomes "statePuzzleStart".</summary>
    public static string CreateStateAnalyticsName(VtState state)
    {
        var name = state.GetType().Name;
        // The length test keeps a type named just Lx from becoming an empty string, on which
        // name[0] would throw.
        if (name.Length > 2 && name.StartsWith("Lx", StringComparison.InvariantCultureIgnoreCase))
            name = name[2..];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Sends a milestone for each phase change, up to the first one after the app became ready.</summary>
    public static void OnStateMachineOnStatePhaseChanged(
        object sender,
        VtStateMachine.StateChangedPhaseEventArgs notice
    )
    {
        var (state, phase, path) = notice;
        if (path == VtStateExecutionPath.Parallel || phase == VtStatePhase.Pooled)
            return;

        LxAnalyticsGuard.Run(
            () =>
            {
                // Pooled has already returned above, so every phase other than Running counts as a
                // stop: the name stateHome gives stateHomeStart or stateHomeStop.
                var suffix = phase == VtStatePhase.Running ? "Start" : "Stop";
                App.Analytics.TrackMilestone(state.AnalyticsName + suffix, preReadyStateOnly: false);
                // Checked after the milestone is sent, so the change that first finds the app
                // ready is still reported. If tracking throws, the handler stays attached and
                // checks again at the next change.
                if (App.Analytics is IAnalyticsService service && LxBaseworkAnalyticsReporter.IsAppReady(service))
                    ((VtStateMachine)sender).StatePhaseWillChange -= OnStateMachineOnStatePhaseChanged;
            },
            e =>
                LxAnalyticsGuard.LogDetailed(
                    e,
                    $"Error tracking state phase changes {state.GetType().Name}",
                    "Error tracking state phase change"
                )
        );
    }

    public static void OnStopwatchStop(VtStopwatch stopwatch) =>
        LxAnalyticsGuard.Run(
            () =>
            {
                var metadata = new AnalyticsParams { ["elapsedSec"] = stopwatch.Elapsed };
                // The info key is left out altogether when the stopwatch has none, rather than
                // sent as null.
                if (stopwatch.Info is { } info)
                    metadata["info"] = info;
                App.Analytics.Track(
                    TimingEventBuilder.Create(stopwatch.Group, stopwatch.Action).WithMetadata(metadata).Build()
                );
            },
            e =>
            {
                var id = stopwatch.GetLoggingId(verbose: true);
                LxAnalyticsGuard.LogDetailed(e, $"Error tracking stopwatch {id}", $"Error tracking stopwatch: {id}");
            }
        );
}
