namespace Corvane.AdMediation;

/// <summary>Settings of the V3 bid floors: for each ad unit, the floors to try in order.</summary>
public sealed class BidFloorManagerV3Config
{
    public Dictionary<string, List<double>>? BidFloors { get; set; } = [];
    public string? JsonMetadata { get; set; }
    public int ConfigReloadThrottle { get; set; } = 1;
}
