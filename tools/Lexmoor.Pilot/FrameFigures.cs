namespace Lexmoor.Pilot;

/// <summary>What the frames have cost since the figures were last taken.</summary>
/// <remarks>
/// A long run keeps a fair sample of its frame times rather than every one, so that measuring the game does not itself
/// hold memory that grows with every frame. Counts, bytes and the worst frame are exact, and so are the percentiles of a
/// stretch shorter than the sample.
/// </remarks>
internal sealed class FrameFigures
{
    private const int SampleSize = 1 << 16;

    private readonly Sample _all = new();
    private readonly Sample _drawn = new();
    private readonly Sample _shown = new();
    private double _lastDrawnMs;
    private int _frames;
    private long _bytes;
    private double _worstMs;
    private double _since = Time.UnscaledElapsed;

    public void Add(FrameCost cost)
    {
        var ms = cost.Duration.TotalMilliseconds;
        _frames++;
        _bytes += cost.AllocatedBytes;
        _worstMs = Math.Max(_worstMs, ms);
        _all.Add(ms);
        if (!cost.WasDrawn)
            return;
        _lastDrawnMs = ms;
        _drawn.Add(ms);
    }

    /// <summary>Adds the last drawn frame, counted until it had been shown.</summary>
    public void AddPresented(TimeSpan presenting) => _shown.Add(_lastDrawnMs + presenting.TotalMilliseconds);

    public Summary Take()
    {
        var summary = new Summary(
            _frames,
            _drawn.Count,
            _all.Percentile(0.5),
            _all.Percentile(0.99),
            Math.Round(_worstMs, 3),
            _drawn.Percentile(0.5),
            _shown.Percentile(0.5),
            _bytes / Math.Max(1, _frames),
            Math.Round(_bytes / Math.Max(Time.UnscaledElapsed - _since, 1e-3))
        );
        (_frames, _bytes, _worstMs, _since) = (0, 0, 0, Time.UnscaledElapsed);
        _all.Clear();
        _drawn.Clear();
        _shown.Clear();
        return summary;
    }

    public sealed record Summary(
        int Frames,
        long DrawnFrames,
        double MedianMs,
        double P99Ms,
        double WorstMs,
        double DrawnMedianMs,
        double ShownMedianMs,
        long BytesPerFrame,
        double BytesPerSecond
    );

    // A uniform sample of at most SampleSize values out of all that were added.
    private sealed class Sample
    {
        private readonly List<double> _values = [];
        private readonly Random _random = new(0);
        private long _seen;

        public long Count => _seen;

        public void Add(double value)
        {
            _seen++;
            if (_values.Count < SampleSize)
                _values.Add(value);
            else if (_random.NextInt64(_seen) is var slot && slot < SampleSize)
                _values[(int)slot] = value;
        }

        public double Percentile(double share)
        {
            if (_values.Count == 0)
                return 0;
            var sorted = _values.Order().ToList();
            return Math.Round(sorted[Math.Min((int)(sorted.Count * share), sorted.Count - 1)], 3);
        }

        public void Clear()
        {
            _values.Clear();
            _seen = 0;
        }
    }
}
