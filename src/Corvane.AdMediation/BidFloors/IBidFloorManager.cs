using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Chooses the lowest price, as a CPM, at which each attempt to fill an ad unit may be filled.</summary>
public interface IBidFloorManager
{
    /// <summary>Called once at the start of a fill, before its first attempt.</summary>
    void StartingFillProcess(string adUnitId);

    List<string>? GetBidFloorAdUnitIds();

    double? GetNextFloor(string adUnitId);

    /// <summary>The coming attempt's floor as JSON, for the context of its ad-health events.</summary>
    string? GetNextFloorAdHealthData(string adUnitId);

    void UpdateAfterReceivingFill(AdNetworkAd adInfo);

    void UpdateFloorDueToNoFill(string adUnitId, int errorCode);

    /// <summary>Whether the fill must stop, because no lower floor is left.</summary>
    bool AbortFillDueToMinFloorNotMet(string adUnitId);
}
