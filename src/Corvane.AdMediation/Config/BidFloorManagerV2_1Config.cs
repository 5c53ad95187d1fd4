using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Settings of the V2.1 bid-floor waterfall, which works from a history of fills.</summary>
[method: JsonConstructor]
public sealed class BidFloorManagerV2_1Config(List<string>? bidFloorAdUnitIds)
{
    public BidFloorManagerV2_1Config()
        : this(null) { }

    public List<string>? BidFloorAdUnitIds { get; set; } = bidFloorAdUnitIds ?? [];
    public Dictionary<int, double>? CPMMultipliers { get; set; } = [];
    public Dictionary<string, Dictionary<int, double>>? CPMMultipliersOverrides { get; set; } = [];

    /// <summary>The fills an ad unit needs before its floors are computed from them.</summary>
    public int MinFillHistory { get; set; } = 10;

    /// <summary>By ad unit id, a base CPM that replaces the computed one.</summary>
    public Dictionary<string, double>? BaseBidFloorCPMs { get; set; }
}
