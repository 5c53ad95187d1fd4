using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Settings of the V2.0 bid-floor waterfall; multipliers are keyed by waterfall step.</summary>
public sealed class BidFloorManagerConfig
{
    public BidFloorManagerConfig()
        : this(null) => CPMMultipliers = [];

    [JsonConstructor]
    public BidFloorManagerConfig(List<string>? bidFloorAdUnitIds) => BidFloorAdUnitIds = bidFloorAdUnitIds ?? [];

    public List<string>? BidFloorAdUnitIds { get; set; }
    public Dictionary<int, double>? CPMMultipliers { get; set; }

    /// <summary>Multipliers by ad unit id, used in place of the shared ones.</summary>
    public Dictionary<string, Dictionary<int, double>>? CPMMultipliersOverrides { get; set; }
}
