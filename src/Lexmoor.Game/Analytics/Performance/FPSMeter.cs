/*
 * Averages frame time over fixed windows with two runs: one fills while the other, already
 * finished, is read. The published average therefore changes only when a window closes, and stays
 * 0 until the first one does.
 */
namespace LexmoorSolitaire;

/// <summary>The average frame time of the last complete window of <paramref name="averagingTime"/> seconds.</summary>
public sealed class FPSMeter(float averagingTime)
{
    private const float DropThreshold = 1;

    private PerformanceMeasurementRun _complete = new(DropThreshold);
    private PerformanceMeasurementRun _filling = new(DropThreshold);
    private double _lastRefreshTime;

    public float AverageFrameTime => _complete.AverageFrameTime;

    public void Update()
    {
        if (Time.RealElapsed > _lastRefreshTime + averagingTime)
        {
            _lastRefreshTime = Time.RealElapsed;
            // Emptied before the swap, because this run becomes the filling one; without the reset
            // its old frames would weigh on the next window's average.
            _complete.Reset();
            (_complete, _filling) = (_filling, _complete);
        }
        _filling.Frame(Time.UnscaledDelta);
    }
}
