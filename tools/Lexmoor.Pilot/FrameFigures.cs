namespace Lexmoor.Pilot;

/// <summary>What the frames have cost since the figures were last taken.</summary>
internal sealed class FrameFigures
{
    private readonly List<FrameCost> _costs = [];

    public void Add(FrameCost cost) => _costs.Add(cost);

    public Summary Take()
    {
        var summary = new Summary(
            _costs.Count,
            Percentile(_costs, 0.5),
            Percentile(_costs, 0.99),
            Percentile(_costs, 1),
            Percentile(_costs.Where(cost => cost.WasDrawn), 0.5),
            _costs.Sum(cost => cost.AllocatedBytes) / Math.Max(1, _costs.Count)
        );
        _costs.Clear();
        return summary;
    }

    private static double Percentile(IEnumerable<FrameCost> costs, double share)
    {
        var sorted = costs.Select(cost => cost.Duration.TotalMilliseconds).Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[Math.Min((int)(sorted.Count * share), sorted.Count - 1)], 3);
    }

    public sealed record Summary(
        int Frames,
        double MedianMs,
        double P99Ms,
        double WorstMs,
        double DrawnMedianMs,
        long BytesPerFrame
    );
}
