/*
 * Keeps one price floor per ad unit, computed as a base CPM times the multiplier for the current
 * retry step. The base is the configured CPM when that is above 0, else the average of the unit's
 * stored fills once there are enough of them. StartingFillProcess puts the retry count back to 0
 * and computes the first floor, UpdateFloorDueToNoFill moves one step on and recomputes, and
 * GetNextFloor only reads the result. UpdateAfterReceivingFill adds the fill's CPM to the history,
 * where it counts from the next computation on.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Sets floors from the average of a unit's stored fills (mode 2.1) or from a configured base CPM (mode 2.2).</summary>
public sealed class BidFloorManagerV2_1 : BidFloorManagerV2Base, IBidFloorManager
{
    public const string CPMListsStorageKey = "BWAdsPackage_BidFloor_V2_1_CPMListsStorageKey";

    private readonly BidFloorManagerV2_1Config _bidFloorManagerConfig;
    private readonly IPlayerPrefs _storage;
    private readonly CPMLists _cmpLists;

    public BidFloorManagerV2_1(BidFloorManagerV2_1Config? config, IPlayerPrefs storage)
        : base(
            "bidFloorManagerV2_1",
            config?.BidFloorAdUnitIds,
            config?.CPMMultipliers,
            config?.CPMMultipliersOverrides
        )
    {
        _bidFloorManagerConfig = config ?? new();
        _storage = storage;
        // A history that cannot be read is started afresh.
        _cmpLists = Shielded.Get(() => CPMLists.Deserialize(storage.GetString(CPMListsStorageKey)), null) ?? new();
        // Comes last because the calculation reads both the config and the history set above.
        // Without it a unit's floor would read 0 until its first fill starts.
        Shielded.Run(() => GetBidFloorAdUnitIds()?.ForEach(CalculateAndSetNextFloor));
    }

    public void StartingFillProcess(string adUnitId)
    {
        if (!AdUnitIsEnabled(adUnitId))
            return;
        SetRetryCountToZero(adUnitId);
        CalculateAndSetNextFloor(adUnitId);
    }

    /// <summary>
    /// Null means that the unit has no floor here, while 0 means that it takes part but no floor
    /// could be worked out, or that the product itself is 0.
    /// </summary>
    public double? GetNextFloor(string adUnitId) =>
        Shielded.Get(
            () =>
            {
                double? floor = AdUnitIsEnabled(adUnitId) ? GetNextCMPFloor(adUnitId) : null;
                Log($"GetNextFloor for adUnitId: {adUnitId}, returning:{floor?.ToString() ?? "null"}");
                return floor;
            },
            null
        );

    public string? GetNextFloorAdHealthData(string adUnitId) => Shielded.Get(() => AdHealthData(adUnitId), null);

    private string? AdHealthData(string adUnitId)
    {
        if (!Enabled)
            return null;
        // The context grows in layers: only the version for a unit that is not enabled, history
        // figures for an enabled one, and the floor itself once ActiveBidFloor holds. With 4 fills
        // of 10 needed and no base CPM, it reports a sample size of 4, enabled false and a floor
        // of 0.
        CPMBidFloorV2_1AnalyticContextData context = new()
        {
            v2_2OverrideInEffect = UsingBaseBidFloorOverrideOfSMA(adUnitId),
        };
        if (AdUnitIsEnabled(adUnitId))
        {
            var floor = FloorOf(adUnitId);
            var fills = _cmpLists.CPMListCount(adUnitId);
            context = context with
            {
                includeSMA = true,
                lastCpm = floor.lastCpm,
                smaSampleSize = fills,
                smaCPM = GetSMA(adUnitId, fills),
            };
            if (ActiveBidFloor(adUnitId))
                context = context with
                {
                    enabled = true,
                    nextCpmFloor = floor.nextCpmFloor,
                    cpmMultiplier = floor.multiplier,
                    multiplierBase = floor.multiplierBase,
                };
        }
        var json = context.ToAdHealthJson();
        Log("GetNextFloorAdHealthData: " + json);
        return json;
    }

    /// <summary>A failure (say, a history that cannot be stored) ends the update: the fill's CPM is then not the last one.</summary>
    public void UpdateAfterReceivingFill(AdNetworkAd adInfo) =>
        Shielded.Run(() =>
        {
            if (!AdUnitIsEnabled(adInfo.AdUnitIdentifier))
                return;
            var cpm = GetCPM(adInfo);
            Record(adInfo.AdUnitIdentifier, cpm);
            SetLastCPM(adInfo.AdUnitIdentifier, cpm);
            Log("UpdateAfterReceivingFill calculated next floor");
        });

    public void UpdateFloorDueToNoFill(string adUnitId, int errorCode) =>
        Shielded.Run(() =>
        {
            if (!AdUnitIsEnabled(adUnitId) || BidFloorUtilities.SkipLoweringFloorDueToErrorCode(errorCode))
                return;
            // The step must move before the calculation, which looks the multiplier up by retry
            // count.
            IncreaseRetryCountBy1(adUnitId);
            CalculateAndSetNextFloor(adUnitId);
            Log("SetFloorForFillRetryUponNoFill increasing retry and calcultaed next floor");
        });

    /// <summary>Whether the unit's floors rest on something: a base CPM, or enough fills.</summary>
    public bool ActiveBidFloor(string adUnitId)
    {
        var (fills, needed) = (_cmpLists.CPMListCount(adUnitId), _bidFloorManagerConfig.MinFillHistory);
        // The cases are tested in order, so a base CPM makes an enabled unit active even with no
        // fills at all. Without one, 9 fills of 10 needed give false and 10 give true.
        var (active, mode, reason) =
            !AdUnitIsEnabled(adUnitId) ? (false, "", "")
            : UsingBaseBidFloorOverrideOfSMA(adUnitId) ? (true, " (2.2 mode)", " (BaseBidFloorCPM Override Of SMA)")
            : (fills >= needed, " (2.1 mode)", $" (sample size:{fills}|of {needed})");
        Log($"ActiveBidFloor{mode} for adUnitId: {adUnitId}, returning:{active}{reason}");
        return active;
    }

    public void SetRetryCountToZero(string adUnitId) => FloorOf(adUnitId).retryCount = 0;

    public void IncreaseRetryCountBy1(string adUnitId) => FloorOf(adUnitId).retryCount++;

    public int GetRetryCount(string adUnitId) => FloorOf(adUnitId).retryCount;

    public double GetNextCMPFloor(string adUnitId) => FloorOf(adUnitId).nextCpmFloor;

    public void SetNextFloor(string adUnitId, double floor) => FloorOf(adUnitId).nextCpmFloor = floor;

    public void SetLastCPM(string adUnitId, double cpm) => FloorOf(adUnitId).lastCpm = cpm;

    public void SetMultiplierBase(string adUnitId, double cpm) => FloorOf(adUnitId).multiplierBase = cpm;

    public void SetNextMultiplier(string adUnitId, double multiplier) => FloorOf(adUnitId).multiplier = multiplier;

    public double GetBaseBidFloorCPMOverrideOfSMA(string adUnitId) =>
        _bidFloorManagerConfig.BaseBidFloorCPMs?.GetValueOrDefault(adUnitId) ?? 0;

    /// <summary>
    /// A unit that is missing from the table, or has 0 or less there, works from its fill history.
    /// </summary>
    public bool UsingBaseBidFloorOverrideOfSMA(string adUnitId) => GetBaseBidFloorCPMOverrideOfSMA(adUnitId) > 0;

    public double GetSMA(string adUnitId, int numberOfItems) =>
        _cmpLists.GetSimpleMovingAverage(adUnitId, numberOfItems);

    /// <summary>
    /// Adds a blank entry on first use, so even the getters create state, and a unit not seen
    /// before reads as step 0 with a floor of 0.
    /// </summary>
    private CPMBidFloor FloorOf(string adUnitId) =>
        BidFloors.TryGetValue(adUnitId, out var floor) ? floor : BidFloors[adUnitId] = new();

    private void CalculateAndSetNextFloor(string adUnitId)
    {
        var (retry, fills) = (GetRetryCount(adUnitId), _cmpLists.CPMListCount(adUnitId));
        // Clears the old floor first, so that too few fills, or a retry step without a multiplier,
        // ends with 0 instead of the previous attempt's floor.
        SetNextFloor(adUnitId, 0);
        if (UsingBaseBidFloorOverrideOfSMA(adUnitId))
        {
            // Set here as well as in MultiplyOut, so that the base is recorded even for a step
            // that the table lacks.
            SetMultiplierBase(adUnitId, GetBaseBidFloorCPMOverrideOfSMA(adUnitId));
            var floor = MultiplyOut(adUnitId, () => GetBaseBidFloorCPMOverrideOfSMA(adUnitId));
            Log(
                $"CalculateNextFloor (2.2 mode) (adUnitId: {adUnitId}, retryCount:{retry}) nextCpmFloor:{floor} based off of BaseBidFloorCPM)"
            );
        }
        else if (fills >= _bidFloorManagerConfig.MinFillHistory)
        {
            var floor = MultiplyOut(adUnitId, () => GetSMA(adUnitId, fills));
            Log(
                $"CalculateNextFloor (2.1 mode) (adUnitId: {adUnitId}, sampleSize:{fills}, retryCount:{retry}) nextCpmFloor:{floor})"
            );
        }
    }

    /// <summary>The base is worked out only for a retry step that the table has.</summary>
    private double MultiplyOut(string adUnitId, Func<double> baseOf)
    {
        // With a base of 4 and multipliers of 1.5 for step 0 and 0.5 for step 1, the first attempt
        // asks 6 and the retry 2. With no entry for step 2, nothing is written there and the 0 set
        // by CalculateAndSetNextFloor is returned.
        if (MultiplierAt(adUnitId, GetRetryCount(adUnitId)) is { } multiplier)
        {
            var baseCpm = baseOf();
            SetMultiplierBase(adUnitId, baseCpm);
            SetNextMultiplier(adUnitId, multiplier);
            SetNextFloor(adUnitId, baseCpm * multiplier);
        }
        return GetNextCMPFloor(adUnitId);
    }

    private void Record(string adUnitId, double cpm)
    {
        _cmpLists.AddCPM(adUnitId, cpm);
        _storage.SetString(CPMListsStorageKey, _cmpLists.Serialize());
    }

    /// <summary>Access for the debug pages.</summary>
    public sealed class DebugMenu : DebugMenuBase
    {
        public static BidFloorManagerV2_1Config GetConfig(BidFloorManagerV2_1 manager) =>
            manager._bidFloorManagerConfig;

        public static CPMLists GetCPMLists(BidFloorManagerV2_1 manager) => manager._cmpLists;

        /// <summary>
        /// Writes to the config object that the manager holds, so ActiveBidFloor sees the change at
        /// once, but a floor only at its next calculation.
        /// </summary>
        public static void SetMinFillHistory(BidFloorManagerV2_1 manager, int fills) =>
            manager._bidFloorManagerConfig.MinFillHistory = fills;

        public static void AddCPMToHistory(BidFloorManagerV2_1 manager, string adUnitId, double cpm) =>
            manager.Record(adUnitId, cpm);

        /// <summary>
        /// Judges by the first listed unit only, though each unit picks its own mode.
        /// </summary>
        public static string GetMode(BidFloorManagerV2_1 manager) =>
            manager.GetBidFloorAdUnitIds() is not [var first, ..] ? "N/A"
            : manager.UsingBaseBidFloorOverrideOfSMA(first) ? "V2.2"
            : "V2.1";
    }
}
