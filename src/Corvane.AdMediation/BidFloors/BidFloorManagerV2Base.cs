using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A waterfall whose floors are a base CPM times a multiplier that falls with every failed attempt.</summary>
public abstract class BidFloorManagerV2Base
{
    private static readonly Dictionary<int, double> CpmMultipliersBakedIn = new()
    {
        [0] = 3,
        [1] = 2,
        [2] = 1.8,
        [3] = 1.5,
        [4] = 1,
        [5] = 0,
    };

    private readonly List<string>? _adUnitIds;
    private readonly string _logTag;

    protected BidFloorManagerV2Base(
        string logTag,
        List<string>? adUnitIds,
        Dictionary<int, double>? shared,
        Dictionary<string, Dictionary<int, double>>? overrides
    )
    {
        _logTag = logTag;
        _adUnitIds = adUnitIds;
        CpmMultipliers = overrides ?? [];
        foreach (var adUnitId in adUnitIds ?? [])
            CpmMultipliers.TryAdd(adUnitId, new(shared is { Count: > 0 } ? shared : CpmMultipliersBakedIn));
    }

    public bool Enabled => _adUnitIds is { Count: > 0 };

    /// <summary>For each ad unit, the multiplier of each attempt, counted from 0.</summary>
    protected Dictionary<string, Dictionary<int, double>> CpmMultipliers { get; }
    protected Dictionary<string, CPMBidFloor> BidFloors { get; } = [];

    public List<string>? GetBidFloorAdUnitIds() => _adUnitIds;

    public bool AdUnitIsEnabled(string adUnitId) => _adUnitIds?.Contains(adUnitId) == true;

    /// <summary>A table that ends in 0 lets the fill go on without a floor; any other ends it.</summary>
    public bool StopAtEndOfWaterfall(string adUnitId) =>
        !BidFloorUtilities.IsLastMultiplierZero(CpmMultipliers.GetValueOrDefault(adUnitId));

    public bool AbortFillDueToMinFloorNotMet(string adUnitId) =>
        AdUnitIsEnabled(adUnitId)
        && StopAtEndOfWaterfall(adUnitId)
        && BidFloors.TryGetValue(adUnitId, out var floor)
        && MultiplierAt(adUnitId, floor.retryCount) is null;

    protected double? MultiplierAt(string adUnitId, int retryCount) =>
        CpmMultipliers[adUnitId].TryGetValue(retryCount, out var multiplier) ? multiplier : null;

    protected double GetCPM(AdNetworkAd adInfo)
    {
        if (adInfo.Revenue <= 0)
            return 0;
        var cpm = adInfo.Revenue * 1000;
        Log($"GetCPM returning for adUnitId: {adInfo.AdUnitIdentifier}: {cpm}");
        return cpm;
    }

    protected void Log(string message) => BWDebugAds.Log(message, _logTag);

    /// <summary>Access for the debug pages, common to both multiplier managers.</summary>
    public abstract class DebugMenuBase
    {
        public static Dictionary<string, Dictionary<int, double>> GetMultipliers(BidFloorManagerV2Base manager) =>
            manager.CpmMultipliers;

        public static void SetLastMultiplier(BidFloorManagerV2Base manager, string adUnitId, float value)
        {
            if (manager.CpmMultipliers.GetValueOrDefault(adUnitId) is { Count: > 0 } table)
                table[table.Keys.Max()] = Math.Round(value, 5);
        }
    }
}
