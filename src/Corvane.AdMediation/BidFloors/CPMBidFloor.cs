namespace Corvane.AdMediation;

/// <summary>Where one ad unit stands in its waterfall.</summary>
public sealed class CPMBidFloor
{
    public double origWinningBid { get; set; }
    public double lastCpm { get; set; }
    public double nextCpmFloor { get; set; }
    public double multiplierBase { get; set; }
    public double multiplier { get; set; }
    public int retryCount { get; set; }
}
