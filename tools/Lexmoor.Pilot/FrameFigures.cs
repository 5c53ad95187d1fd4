namespace Lexmoor.Pilot;

/// <summary>What the frames have cost since the figures were last taken.</summary>
internal sealed class FrameFigures
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;

    public void Add(FrameCost cost)
    {
        _milliseconds.Add(cost.Duration.TotalMilliseconds);
        _bytes += cost.AllocatedBytes;
    }

    public (int Frames, double MedianMs, double P99Ms, long BytesPerFrame) Take()
    {
        _milliseconds.Sort();
        var count = _milliseconds.Count;
        var figures = (count, Percentile(0.5), Percentile(0.99), _bytes / Math.Max(1, count));
        _milliseconds.Clear();
        _bytes = 0;
        return figures;

        double Percentile(double share) => count == 0 ? 0 : Math.Round(_milliseconds[(int)(count * share)], 3);
    }
}
