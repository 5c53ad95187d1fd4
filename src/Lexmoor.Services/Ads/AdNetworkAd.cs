namespace Lexmoor.Services;

/// <summary>The ad network's description of one loaded ad.</summary>
public sealed record AdNetworkAd
{
    public string AdUnitIdentifier { get; init; } = "";
    public string AdFormat { get; init; } = "";
    public string NetworkName { get; init; } = "";
    public string NetworkPlacement { get; init; } = "";

    /// <summary>Empty until the ad is shown.</summary>
    public string Placement { get; init; } = "";
    public string CreativeIdentifier { get; init; } = "";

    /// <summary>What this one impression earns.</summary>
    public double Revenue { get; init; }
    public string RevenuePrecision { get; init; } = "";
    public long LatencyMillis { get; init; }
    public string DspName { get; init; } = "";
}
