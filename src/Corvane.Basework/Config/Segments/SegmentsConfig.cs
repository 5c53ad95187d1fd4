namespace Corvane.Basework;

/// <summary>The start-up settings of the segments service.</summary>
public sealed class SegmentsConfig
{
    public IRetryPolicy<Segment[]> RetryPolicy { get; set; } = new DefaultRetryPolicy<Segment[]>();
}
