/*
 * Derives a unit's floor from what its latest fill paid and lowers it step by step while fills
 * fail. UpdateAfterReceivingFill creates the unit's entry, so before the first fill the other
 * methods find no floor. StartingFillProcess returns to the multiplier of attempt 0,
 * UpdateFloorDueToNoFill moves to the next, and GetNextFloor reads the value in force. The entries
 * and multiplier tables live in the base class, which uses the same retry count to tell when the
 * waterfall is exhausted.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Sets floors from the CPM of a unit's latest fill; the first fill of a run has none.</summary>
public sealed class BidFloorManagerV2_0(BidFloorManagerConfig? config)
    : BidFloorManagerV2Base(
        "bidFloorManagerV2_0",
        config?.BidFloorAdUnitIds,
        config?.CPMMultipliers,
        config?.CPMMultipliersOverrides
    ),
        IBidFloorManager
{
    private readonly BidFloorManagerConfig? _bidFloorManagerConfig = config;

    public void StartingFillProcess(string adUnitId)
    {
        if (!BidFloors.TryGetValue(adUnitId, out var floor))
            return;
        floor.retryCount = 0;
        SetNextCpmFloor(adUnitId, floor);
        Log("StartingFillProcess setting retryCount to 0 for adUnitId:" + adUnitId);
    }

    /// <summary>
    /// Null means no floor, because the unit is not enabled or has had no fill yet; 0 is a value in
    /// its own right, reached with a multiplier or a CPM of 0.
    /// </summary>
    public double? GetNextFloor(string adUnitId)
    {
        if (!AdUnitIsEnabled(adUnitId))
            return null;
        var floor = BidFloors.GetValueOrDefault(adUnitId);
        var answer = floor is null
            ? "null"
            : $"{floor.nextCpmFloor} (multiplier:{floor.multiplier}|lastCpm:{floor.lastCpm})";
        Log($"GetNextFloor for adUnitId: {adUnitId}, returning:{answer}");
        return floor?.nextCpmFloor;
    }

    public string? GetNextFloorAdHealthData(string adUnitId) =>
        Shielded.Get(
            () =>
            {
                if (!Enabled)
                    return null;
                // A unit without an entry gets the default context, which reports enabled as false
                // along with the version.
                CPMBidFloorAnalyticContextData context = BidFloors.TryGetValue(adUnitId, out var floor)
                    ? new(enabled: true, floor.lastCpm, floor.nextCpmFloor, floor.multiplier, floor.origWinningBid)
                    : default;
                return context.ToAdHealthJson();
            },
            null
        );

    public void UpdateAfterReceivingFill(AdNetworkAd adInfo)
    {
        var adUnitId = adInfo.AdUnitIdentifier;
        if (!AdUnitIsEnabled(adUnitId))
            return;
        // A revenue of 0.002 gives a CPM of 2 and, with the built-in multiplier of 3 for attempt
        // 0, a next floor of 6. Zero or negative revenue gives 0 for both.
        var cpm = GetCPM(adInfo);
        // TryAdd keeps an existing entry, so origWinningBid stays at the CPM of the unit's first
        // fill while lastCpm follows each later one.
        var isFirst = BidFloors.TryAdd(adUnitId, new() { origWinningBid = cpm });
        var floor = BidFloors[adUnitId];
        (floor.retryCount, floor.lastCpm, floor.nextCpmFloor) = (0, cpm, cpm * (MultiplierAt(adUnitId, 0) ?? 0));
        Log(
            isFirst
                ? $"UpdateAfterReceivingFill setting up adUnitId:{adUnitId}: origWinningBid:{cpm}, lastCpm:{cpm}, nextCpmFloor:{floor.nextCpmFloor}, retryCount:0"
                : $"UpdateAfterReceivingFill adUnitId:{adUnitId}: retryCount:0, nextCpmFloor:{floor.nextCpmFloor}"
        );
    }

    public void UpdateFloorDueToNoFill(string adUnitId, int errorCode)
    {
        if (
            BidFloorUtilities.SkipLoweringFloorDueToErrorCode(errorCode)
            || !BidFloors.TryGetValue(adUnitId, out var floor)
        )
            return;
        // Counted even past the end of the table, where the floor stays as it was; the base class
        // reads a count without a multiplier as the end of the waterfall. With a CPM of 2 and the
        // built-in table, successive failures take the floor from 6 to 4, 3.6, 3, 2 and 0.
        floor.retryCount++;
        var outcome = SetNextCpmFloor(adUnitId, floor) ? $"setting floor to:{floor.nextCpmFloor}" : "- leaving floor";
        Log($"UpdateFloorDueToNoFill for adUnitId:{adUnitId} {outcome}");
    }

    private bool SetNextCpmFloor(string adUnitId, CPMBidFloor floor)
    {
        // The lookup needs a table for the unit. The base constructor provides one for each listed
        // unit, and UpdateAfterReceivingFill adds entries for listed units only.
        if (MultiplierAt(adUnitId, floor.retryCount) is not { } multiplier)
            return false;
        (floor.multiplier, floor.nextCpmFloor) = (multiplier, multiplier * floor.lastCpm);
        return true;
    }

    /// <summary>Access for the debug pages.</summary>
    public sealed class DebugMenu : DebugMenuBase
    {
        public static BidFloorManagerConfig? GetConfig(BidFloorManagerV2_0 manager) => manager._bidFloorManagerConfig;
    }
}
