/*
 * Pairs a begin and a complete call by operation name: Track opens an analytics profile and starts
 * a stopwatch, and TrackComplete closes the profile with the elapsed milliseconds. Both run inside
 * Guarded, which logs an exception's message, so that a failing measurement doesn't break the step
 * being measured.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Reports each step as an app-performance profile; it never throws.</summary>
public sealed class PerformanceTracker(IAnalyticsService analyticsService) : IPerformanceTracker
{
    private readonly Dictionary<string, Operation> _operations = [];

    public void Track(string operationName) =>
        Guarded(() =>
        {
            var profile = analyticsService.AppPerformance.TrackBegin("adsPackage" + operationName);
            var stopwatch = new BWStopwatch();
            stopwatch.Start();
            _operations[operationName] = new Operation(stopwatch, profile);
        });

    public void TrackComplete(string operationName) =>
        Guarded(() =>
        {
            // Removing the entry makes a second completion, or one without a Track, do nothing.
            if (_operations.Remove(operationName, out var operation))
                operation.Profile.TrackComplete(
                    new Dictionary<string, object> { ["durationMs"] = operation.Stopwatch.ElapsedMilliseconds }
                );
        });

    private static void Guarded(Action track)
    {
        try
        {
            track();
        }
        catch (Exception error)
        {
            BWDebugAds.LogError(error.Message);
        }
    }

    private sealed record Operation(BWStopwatch Stopwatch, AppPerformanceProfileHandle Profile);
}
