/*
 * Runs named measurements side by side, each with its own statistics run, start metadata and
 * memory footprint at the start. Starting a name registers a run with the tracker, Update feeds
 * every registered run the frame's time, and stopping the name unregisters the run and sends one
 * custom event. The home and level methods are thin wrappers that fix the name and the metadata. A
 * name can run only once at a time, so starts and stops have to be paired; a mismatch is logged
 * and otherwise changes nothing.
 */
using System.Globalization;
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Keeps named frame-rate measurements, and reports each as one event when it stops.</summary>
public sealed class LxFpsMeasurementReporter(ILxAnalyticsReporter reporter, VtLogger logger)
{
    private const string MeasurementGroup = "fpsStats";
    private const string LevelMeasurement = "puzzle";
    private const string HomeMeasurement = "home";

    private readonly PerformanceStatTracker _tracker = new();
    private readonly Dictionary<string, MeasurementContext> _running = [];

    /// <summary>
    /// Lets the caller leave out the per-frame update while no measurement is open.
    /// </summary>
    public bool UpdateEnabled => _running.Count > 0;

    public void Update() => _tracker.Update();

    public void StartHomeScreenMeasurement(string state)
    {
        // A home measurement that is still open is reported first, with this state as its
        // stopState. Otherwise StartMeasurement would refuse the name and the old run would simply
        // go on.
        StopHomeScreenMeasurement(state);
        StartMeasurement(HomeMeasurement, new AnalyticsParams { ["state"] = state });
    }

    public void StopHomeScreenMeasurement(string state)
    {
        // Checked here because StopMeasurement logs an error for a name that isn't running, while
        // leaving home without a measurement is accepted silently.
        if (_running.ContainsKey(HomeMeasurement))
            StopMeasurement(HomeMeasurement, new AnalyticsParams { ["stopState"] = state });
    }

    /// <summary>
    /// Unlike home, this doesn't close an open measurement: a second enter without an end logs an
    /// error, and the first run continues under its own levelId.
    /// </summary>
    public void OnLevelEnter(string levelId) =>
        StartMeasurement(LevelMeasurement, new AnalyticsParams { ["levelId"] = levelId });

    public void OnLevelEnd() => StopMeasurement(LevelMeasurement, null);

    /// <summary>
    /// The memory footprint is taken now and kept with the run, so that the event can show both
    /// ends of the span.
    /// </summary>
    public void StartMeasurement(string name, AnalyticsParams? metadata)
    {
        if (_running.ContainsKey(name))
            logger.LogError($"Trying to start measurement {name} that was already started");
        else
            _running[name] = new(
                metadata ?? [],
                _tracker.AddMeasurementRun(),
                AppPerformanceUtilities.GetMemoryFootprint()
            );
    }

    public void StopMeasurement(string name, AnalyticsParams? metadata)
    {
        // Taken out of the dictionary before anything is reported, so the name is free again even
        // if building or sending the event throws.
        if (!_running.Remove(name, out var context))
        {
            logger.LogError($"Trying to stop measurement {name} that was not started");
            return;
        }
        // No more frames reach the run from here on, but it goes back to the tracker's pool with
        // its figures intact. They have to be read before another measurement starts, since that
        // may reset and reuse the same object.
        _tracker.RemoveMeasurementRun(context.MeasurementRun);
        foreach (var (key, value) in metadata ?? [])
            context.Metadata[key] = value;
        ReportMeasurement(name, context);
    }

    private void ReportMeasurement(string name, MeasurementContext context)
    {
        var run = context.MeasurementRun;
        // Most of these go by position, so their order must match the record's parameters. The two
        // threshold counts change their wording on the way: a frame longer than 1/30 s is one
        // slower than 30 frames a second. Milliseconds cuts off the fraction, so an average of
        // 0.0169 s is sent as 16.
        var data = new PerformanceData(
            context.MemoryFootprintStart,
            MemoryFootprintEnd: AppPerformanceUtilities.GetMemoryFootprint(),
            run.FrameCount,
            run.FramesDropped,
            Milliseconds(run.MinFrameTime),
            Milliseconds(run.MaxFrameTime),
            Milliseconds(run.AverageFrameTime),
            Application.TargetFrameRate,
            run.FramesAboveThreshold30.FramesCount,
            run.FramesAboveThreshold15.FramesCount,
            Device.BatteryLevel,
            Device.BatteryStatus
        );
        TrackPerformanceData(name, data, context.Metadata);
    }

    private void TrackPerformanceData(string action, PerformanceData data, AnalyticsParams metadata)
    {
        // These three counts travel as text in the metadata, next to what start and stop supplied,
        // and overwrite entries with the same keys. The invariant culture keeps the text the same
        // on every device language.
        metadata["framesLessThan15"] = data.FramesLowerThan15.ToString(CultureInfo.InvariantCulture);
        metadata["framesLessThan30"] = data.FramesLowerThan30.ToString(CultureInfo.InvariantCulture);
        metadata["framesDropped"] = data.FramesDropped.ToString(CultureInfo.InvariantCulture);
        var fields = new AnalyticDataDict
        {
            ["action"] = $"{MeasurementGroup}.{action}",
            ["memoryFootprintStart"] = data.MemoryFootprintStart,
            ["memoryFootprintEnd"] = data.MemoryFootprintEnd,
            ["memoryWarnings"] = data.MemoryWarningCount,
            ["frameCount"] = data.FrameCount,
            ["minFrameTimeMs"] = data.FrameTimeMin,
            ["maxFrameTimeMs"] = data.FrameTimeMax,
            ["avgFrameTimeMs"] = data.FrameTimeAverage,
            ["targetFrameRate"] = data.TargetFramerate,
            ["batteryLevel"] = data.BatteryLevel,
            ["batteryStatus"] = data.BatteryStatus,
        };
        reporter.Track(
            CustomEventBuilder.Create("appPerformance").WithEventParams(fields).WithMetadata(metadata).Build()
        );
    }

    // The extremes of a run without frames overflow; the lowest int is how the back end knows such a run.
    private static int Milliseconds(float seconds) =>
        float.IsInfinity(seconds * 1000) ? int.MinValue : (int)(seconds * 1000);

    /// <summary>
    /// What has to survive from start to stop. The metadata object is filled further when the
    /// measurement stops, and a stop value replaces a start value with the same key.
    /// </summary>
    private readonly record struct MeasurementContext(
        AnalyticsParams Metadata,
        PerformanceMeasurementRun MeasurementRun,
        long MemoryFootprintStart
    );

    // The engine doesn't count memory warnings, so that count keeps the value that means "unknown".
    private readonly record struct PerformanceData(
        long MemoryFootprintStart,
        long MemoryFootprintEnd,
        long FrameCount,
        long FramesDropped,
        int FrameTimeMin,
        int FrameTimeMax,
        int FrameTimeAverage,
        int TargetFramerate,
        int FramesLowerThan30,
        int FramesLowerThan15,
        float BatteryLevel,
        string BatteryStatus,
        int MemoryWarningCount = -1
    );
}
