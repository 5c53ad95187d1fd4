namespace LexmoorSolitaire;

/// <summary>Feeds each frame's time to the active runs, and reuses the finished ones.</summary>
public sealed class PerformanceStatTracker
{
    public const float DropFrameThreshold = 0.1f;

    private readonly List<PerformanceMeasurementRun> _active = [];
    private readonly Stack<PerformanceMeasurementRun> _pool = [];

    public PerformanceMeasurementRun AddMeasurementRun()
    {
        var run = _pool.TryPop(out var pooled) ? pooled : new(DropFrameThreshold);
        run.Reset();
        _active.Add(run);
        return run;
    }

    /// <summary>The run keeps its figures until the next one is added.</summary>
    public void RemoveMeasurementRun(PerformanceMeasurementRun run)
    {
        if (_active.Remove(run))
            _pool.Push(run);
    }

    public void Update()
    {
        foreach (var run in _active)
            run.Frame(Time.UnscaledDelta);
    }
}
