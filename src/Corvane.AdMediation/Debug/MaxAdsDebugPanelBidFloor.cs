/*
 * Adds a debug section for whichever bid-floor manager is running, choosing the rows by its
 * concrete type. CreateBidFloorManager must run first for the V2 managers, because it stores the
 * configuration that the later request and fill notes check. The rows read cached strings; buttons
 * and inputs change the manager and then rebuild the cache concerned. UpdateBidFloor refreshes
 * after a fill, and its two halves each return unless their own manager type is active. For V3,
 * snapshots are turned into numbered history lines that accumulate as the configuration changes.
 */
using System.Globalization;
using System.Text;
using Corvane.AdMediation;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>
/// Which bid-floor manager runs and how it is set up, with a way to overwrite a unit's last multiplier or floor, the
/// price history of the moving-average manager and the snapshots of the remotely configured one.
/// </summary>
public sealed class MaxAdsDebugPanelBidFloor(MaxAdsService maxAds, Func<string?, string?> shortAdUnit)
{
    private const string AdUnitsStart = "===== Ad Units ==============";
    private const string AdUnitsEnd = "=============================";

    // Some history labels carry a button with no caption that does nothing.
    private static readonly Action NoAction = () => { };

    /// <summary>
    /// Used in the activity and price texts; the unit rows of the page show the full id instead.
    /// </summary>
    private readonly Func<string?, string?> ShortAdUnit = shortAdUnit;
    private IBidFloorManager? _bfManager;
    /// <summary>
    /// This and the V2.1 field are filled when their section is built. CacheV2Config picks its
    /// layout by which of them is set, and the request and fill notes are dropped while the V2.1
    /// one is null.
    /// </summary>
    private BidFloorManagerConfig? _bfManagerV2_0Config;
    private BidFloorManagerV2_1Config? _bfManagerV2_1Config;
    private string _v2ConfigCache = "";
    private BidFloorManagerV3Config_Cache? _bfManagerV3BakedInConfigCache;
    private BidFloorManagerV3Config_Cache? _bfManagerV3PendingConfigCache;
    private BidFloorManagerV3Config_Cache? _bfManagerV3InUseConfigCache;
    private string _cachedBidFloorV3PendingConfigHistory = "";
    private string _cachedBidFloorV3InUseConfigHistory = "";
    /// <summary>
    /// Number of entries written to the pending history; the in-use history has its own counter, so
    /// the two numberings can drift apart.
    /// </summary>
    private int _bf3PendingConfigUpdates;
    private int _bf3InUseConfigUpdates;
    private bool _bf3ForceTimeout;
    /// <summary>
    /// -1 means the library's timeout has not been saved yet.
    /// </summary>
    private int _bf3OriginalTimeout = -1;
    private bool _bf3ForceRCBadCall;
    private string _bf3OrigRCBucket = "";
    /// <summary>
    /// Grows by one line per noted request or fill until the "clear" button empties it.
    /// </summary>
    private string _bfResultLines = "";
    private string _cachedBidFloorCPMHistory = "";
    /// <summary>
    /// One value shared by the multiplier inputs of the units, so each of them shows the number
    /// entered last, whichever unit it was for.
    /// </summary>
    private float _lastMultiplier;

    /// <summary>
    /// Looks the manager up on first use and keeps it. A null result is not kept, so a manager that
    /// appears later is found by a later call. A failed lookup is logged and looks to callers like
    /// having no manager.
    /// </summary>
    public IBidFloorManager? GetBidFloorManager()
    {
        try
        {
            return _bfManager ??= MaxAdsService.DebugMenu.GetBidFloorManager(maxAds);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            return null;
        }
    }

    /// <summary>
    /// A missing manager makes this and the two checks below return false, since null matches no
    /// type pattern.
    /// </summary>
    public bool IsV2_0() => GetBidFloorManager() is BidFloorManagerV2_0;

    public bool IsV2_1() => GetBidFloorManager() is BidFloorManagerV2_1;

    public bool IsV3() => GetBidFloorManager() is BidFloorManagerV3;

    public string Activity => _bfResultLines;

    public void CreateBidFloorManager(IMenuDebugPage page)
    {
        var group = page.Group("Bid Floor Manager");
        try
        {
            // Without a manager the group still appears, with a single label saying so, and
            // nothing else is built.
            if (GetBidFloorManager() is not { } manager)
            {
                group.AddLabel("Bid Floor Not Enabled", () => "");
                return;
            }
            group.AddLabel("Bid Floor Version", () => manager.GetType().Name);
            switch (manager)
            {
                case BidFloorManagerV2_0 v20:
                    CreateV2_0(group, v20);
                    break;
                case BidFloorManagerV2_1 v21:
                    CreateV2_1(group, v21);
                    break;
                case BidFloorManagerV3 v3:
                    // The snapshots must come before CreateV3, which takes its unit rows from the
                    // in-use one. Only the in-use history gets an entry here, so building the page
                    // again adds another; the pending history starts with the first
                    // UpdateBidFloorV3ConfigCache.
                    TakeV3Snapshots(v3);
                    AppendV3Entry(
                        ref _cachedBidFloorV3InUseConfigHistory,
                        ref _bf3InUseConfigUpdates,
                        _bfManagerV3InUseConfigCache
                    );
                    CreateV3(group, v3);
                    break;
            }
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    private void CreateV2_0(IMenuDebugGroup group, BidFloorManagerV2_0 manager)
    {
        // The configuration has to be stored before CacheV2Config, which would otherwise write an
        // empty text.
        _bfManagerV2_0Config = BidFloorManagerV2_0.DebugMenu.GetConfig(manager);
        CacheV2Config();
        group
            .AddBwHiddenLabel("Config", () => _v2ConfigCache)
            .AddBwHiddenLabel(
                "Multipliers",
                () => MultipliersToString(BidFloorManagerV2Base.DebugMenuBase.GetMultipliers(manager))
            );
        AddUnitRows(
            group,
            manager,
            _bfManagerV2_0Config?.BidFloorAdUnitIds,
            (unit, value) => BidFloorManagerV2Base.DebugMenuBase.SetLastMultiplier(manager, unit, value),
            null
        );
    }

    /// <summary>
    /// Like the V2.0 section, with the mode, a price history and an activity log added. Its two
    /// extra kinds of button change the running manager, then rebuild the configuration text.
    /// </summary>
    private void CreateV2_1(IMenuDebugGroup group, BidFloorManagerV2_1 manager)
    {
        _bfManagerV2_1Config = BidFloorManagerV2_1.DebugMenu.GetConfig(manager);
        CacheV2Config();
        group
            .AddLabel("Mode", () => BidFloorManagerV2_1.DebugMenu.GetMode(manager))
            .AddBwHiddenLabel("Config", () => _v2ConfigCache)
            .AddBwHiddenLabel(
                "Multipliers",
                () => MultipliersToString(BidFloorManagerV2Base.DebugMenuBase.GetMultipliers(manager))
            );
        // AddUnitRows returns false when the configuration has no unit list, and then the
        // MinFillHistory button is left out as well. An empty list still returns true.
        if (
            AddUnitRows(
                group,
                manager,
                _bfManagerV2_1Config.BidFloorAdUnitIds,
                (unit, value) => BidFloorManagerV2Base.DebugMenuBase.SetLastMultiplier(manager, unit, value),
                unit =>
                    group.AddButton(
                        "  Add 4.0 To CPM History",
                        () =>
                        {
                            BidFloorManagerV2_1.DebugMenu.AddCPMToHistory(manager, unit, 4.0);
                            CacheV2Config();
                        }
                    )
            )
        )
            group.AddButton(
                "Change MinFillHistory to 2",
                () =>
                {
                    BidFloorManagerV2_1.DebugMenu.SetMinFillHistory(manager, 2);
                    CacheV2Config();
                }
            );
        group
            .AddBwHiddenLabel("CPM History", () => _cachedBidFloorCPMHistory, "", NoAction)
            .AddBwHiddenLabel("Activity", () => _bfResultLines, "clear", () => _bfResultLines = "");
        // Fills the price text now, so that the label does not stay empty until the next fill.
        // Running after the label was added does no harm, as the label reads the field through a
        // delegate.
        UpdateCPMHistoryCache();
    }

    private void CreateV3(IMenuDebugGroup group, BidFloorManagerV3 manager)
    {
        group
            .AddButton("Update Config Cache", UpdateBidFloorV3ConfigCache)
            .AddBwHiddenLabel(
                "Config (Baked In Config)",
                () => _bfManagerV3BakedInConfigCache?.ToString(),
                "",
                NoAction
            )
            .AddBwHiddenLabel("Config (History)", () => _cachedBidFloorV3InUseConfigHistory, "", NoAction)
            .AddBwHiddenLabel("Config (Pending)", () => _cachedBidFloorV3PendingConfigHistory, "", NoAction);
        // The rows cover the units of the in-use snapshot at the time the section is built; units
        // that enter the configuration later get rows only when it is built again. Without floors
        // only the heading label is added.
        if (_bfManagerV3InUseConfigCache?.Config?.BidFloors is { } floors)
            AddUnitRows(
                group,
                manager,
                [.. floors.Keys],
                (unit, value) =>
                {
                    // The change goes in before the snapshot, so the new history entry is read
                    // from the changed manager.
                    BidFloorManagerV3.DebugMenu.SetLastMultiplier(manager, unit, value);
                    UpdateBidFloorV3ConfigCache();
                },
                null
            );
        else
            group.AddLabel(AdUnitsStart, "");
        AddChaosMonkey(group);
        group
            .AddButton(
                "Remove Ad Units in Config",
                () =>
                {
                    // Empties the floors of both configurations, the one waiting and the one in
                    // use. A missing configuration or floor table is skipped.
                    BidFloorManagerV3.DebugMenu.GetPendingConfig(manager)?.BidFloors?.Clear();
                    BidFloorManagerV3.DebugMenu.GetConfig(manager)?.BidFloors?.Clear();
                    UpdateBidFloorV3ConfigCache();
                }
            )
            .AddButton(
                "Null BidFloor Config (pending and in use config)",
                () =>
                {
                    BidFloorManagerV3.DebugMenu.NullPendingAndActiveConfig(manager);
                    UpdateBidFloorV3ConfigCache();
                }
            )
            .AddButton(
                "Remove Floors in Pending Config",
                () =>
                {
                    BidFloorManagerV3.DebugMenu.RemoveFloorsInPendingConfig(manager);
                    UpdateBidFloorV3ConfigCache();
                }
            );
    }

    // Switches that make the library's own config query fail, by starving its time budget or asking for a bucket that
    // does not exist. They change process-wide settings, so each section remembers what they were when it was built.
    private void AddChaosMonkey(IMenuDebugGroup group)
    {
        // Has to come before the toggles can be pressed, because switching off writes the saved
        // values back.
        SaveChaosMonkeySettings();
        group
            .AddLabel("===== BF Chaos Monkey ==============", "")
            .AddLabel("Forced Timeout (via 1ms timeout)", () => OnOff(_bf3ForceTimeout))
            .AddLabel(
                "Current Timeout (ms)",
                () => RemoteConfigQueryCommand.ChaosMonkey.QueryTimeoutMs.ToString(CultureInfo.InvariantCulture)
            )
            .AddButton("Toggle Force Timeout", ToggleForceTimeout)
            .AddLabel("Forced Bad RC Call (via bac bucket name)", () => OnOff(_bf3ForceRCBadCall))
            .AddLabel("Current BucketName", () => RemoteConfigQueryCommand.ChaosMonkey.BucketName)
            .AddButton("Toggle Bad RC Call", ToggleBadRCCall);
    }

    /// <summary>Remembers the library's settings once, before either switch forces them.</summary>
    public void SaveChaosMonkeySettings()
    {
        // Saves only while the field still holds -1. Building the section again while the timeout
        // is forced therefore does not record the forced 1 ms as the value to restore.
        if (_bf3OriginalTimeout == -1)
            _bf3OriginalTimeout = RemoteConfigQueryCommand.ChaosMonkey.QueryTimeoutMs;
        // A blank name counts as not saved, so the bucket is read again on the next call; a real
        // name is kept from then on.
        if (string.IsNullOrWhiteSpace(_bf3OrigRCBucket))
            _bf3OrigRCBucket = RemoteConfigQueryCommand.ChaosMonkey.BucketName;
    }

    /// <summary>
    /// Needs SaveChaosMonkeySettings to have run first. With a saved timeout of, say, 5000, the
    /// first press sets 1 and the second sets 5000 again.
    /// </summary>
    public void ToggleForceTimeout()
    {
        _bf3ForceTimeout = !_bf3ForceTimeout;
        RemoteConfigQueryCommand.ChaosMonkey.QueryTimeoutMs = _bf3ForceTimeout ? 1 : _bf3OriginalTimeout;
    }

    /// <summary>
    /// Works like the timeout switch but on the bucket name. The two are independent, so both
    /// failures can be forced together.
    /// </summary>
    public void ToggleBadRCCall()
    {
        _bf3ForceRCBadCall = !_bf3ForceRCBadCall;
        RemoteConfigQueryCommand.ChaosMonkey.BucketName = _bf3ForceRCBadCall ? "nonExistentBucket" : _bf3OrigRCBucket;
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    // The rows of each unit; the entered multiplier is shared by all the units of the block.
    private bool AddUnitRows(
        IMenuDebugGroup group,
        IBidFloorManager manager,
        List<string>? units,
        Action<string, float> setLast,
        Action<string>? more
    )
    {
        // No list means no rows and no start or end label; the false result tells the caller so.
        if (units is null)
            return false;
        group.AddLabel(AdUnitsStart, "");
        // Each pass has its own unit variable, so the delegates created below stay bound to their
        // own unit.
        foreach (var unit in units)
        {
            // The abort check runs against the manager each time the label is read, so it follows
            // a changed multiplier or floor without rebuilding the rows.
            group
                .AddLabel("  " + unit, "")
                .AddLabel(
                    "  Aborted Fill Due To Min Floor",
                    () => manager.AbortFillDueToMinFloorNotMet(unit) ? "True" : "False"
                )
                .AddFloatInput(
                    "  Set Last Multiplier",
                    () => _lastMultiplier,
                    value =>
                    {
                        // Remembers the number for display, hands it to the manager through
                        // setLast, then rebuilds the V2 text. Under V3 neither V2 configuration is
                        // set, so that last step just leaves an empty string; V3 refreshes its own
                        // cache inside setLast.
                        _lastMultiplier = value;
                        setLast(unit, value);
                        CacheV2Config();
                    }
                );
            // Lets the caller add its own rows directly beneath this unit's; V2.1 uses it for the
            // button that adds a price.
            more?.Invoke(unit);
        }
        group.AddLabel(AdUnitsEnd, "");
        return true;
    }

    /// <summary>
    /// Writes the stored V2 configuration as one "Config - name : value" entry per setting. The
    /// V2.1 configuration is looked at first, and with neither stored the text becomes empty. It
    /// has to be called again after each change, since the label shows only this cached string.
    /// </summary>
    private void CacheV2Config()
    {
        var text = new StringBuilder();
        if (_bfManagerV2_1Config is { } v21)
        {
            Line("BidFloorAdUnitIds", Ids(v21.BidFloorAdUnitIds));
            Line("CPMMultipliers", Json(v21.CPMMultipliers));
            Line("CPMMultipliersOverrides", Json(v21.CPMMultipliersOverrides));
            Line("MinFillHistory", v21.MinFillHistory.ToString(CultureInfo.InvariantCulture));
            // Written as key:value pairs, so the keys a and b with 1.5 and 2 give "a:1.5, b:2"; a
            // missing table gives an empty value.
            Line(
                "BaseBidFloorCPMs",
                v21.BaseBidFloorCPMs is { } bases
                    ? string.Join(", ", bases.Select(pair => FormattableString.Invariant($"{pair.Key}:{pair.Value}")))
                    : ""
            );
        }
        else if (_bfManagerV2_0Config is { } v20)
        {
            Line("BidFloorAdUnitIds", Ids(v20.BidFloorAdUnitIds));
            Line("CPMMultipliers", Json(v20.CPMMultipliers));
            Line("CPMMultipliersOverrides", Json(v20.CPMMultipliersOverrides));
        }
        _v2ConfigCache = text.ToString();

        void Line(string name, string value) =>
            text.Append("Config - ").Append(name).Append(" : ").Append(value).Append('\n');
        static string Ids(List<string>? ids) => ids is null ? "" : string.Join(",", ids);
        // Returns an empty string for null, where the serializer would have written "null".
        static string Json(object? value) =>
            value is null ? "" : JsonConvert.SerializeObject(value, Formatting.Indented);
    }

    /// <summary>
    /// Gives one line per unit. A unit u with 1.5 under 0 and 1.2 under 1 becomes "AdUnitId: u |
    /// 0:1.5, 1:1.2, ", with the last comma kept. A null table gives an empty string.
    /// </summary>
    public static string MultipliersToString(Dictionary<string, Dictionary<int, double>>? multipliers)
    {
        if (multipliers is null)
            return "";
        var text = new StringBuilder();
        foreach (var (unit, table) in multipliers)
        {
            text.Append("AdUnitId: ").Append(unit).Append(" | ");
            foreach (var (retry, multiplier) in table)
                text.Append(CultureInfo.InvariantCulture, $"{retry}:{multiplier}, ");
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Notes a load request in the activity text. It does so only under V2.1, and only for units in
    /// the stored configuration, so requests made before the section is built leave no line.
    /// </summary>
    public void UpdateBidFloorAdRequestHistory(string adUnitId, int retryCount)
    {
        if (IsV2_1() && _bfManagerV2_1Config?.BidFloorAdUnitIds?.Contains(adUnitId) == true)
            _bfResultLines += FormattableString.Invariant(
                $"{ShortAdUnit(adUnitId)} - LoadRequest | retryCount: {retryCount}\n"
            );
    }

    /// <summary>
    /// Notes a fill with its price and the average of the unit's price list, under the same
    /// conditions as a request.
    /// </summary>
    public void UpdateBidFloorAdFillHistory(string adUnitId, double cpm)
    {
        if (
            GetBidFloorManager() is not BidFloorManagerV2_1 manager
            || _bfManagerV2_1Config?.BidFloorAdUnitIds?.Contains(adUnitId) != true
        )
            return;
        var lists = BidFloorManagerV2_1.DebugMenu.GetCPMLists(manager);
        var count = lists.CPMListCount(adUnitId);
        // The list's own count is passed as the averaging window. Rounding to three places sends
        // exact halves to the even digit, so 0.0625 is shown as 0.062.
        var average = Math.Round(lists.GetSimpleMovingAverage(adUnitId, count), 3, MidpointRounding.ToEven);
        _bfResultLines += FormattableString.Invariant(
            $"{ShortAdUnit(adUnitId)} - Fill | CPM:{Math.Round(cpm, 3, MidpointRounding.ToEven)} | CPM Avg (cnt:{count}): {average}\n"
        );
    }

    public void UpdateCPMHistoryCache()
    {
        if (GetBidFloorManager() is not BidFloorManagerV2_1 manager)
            return;
        var lists = BidFloorManagerV2_1.DebugMenu.GetCPMLists(manager);
        var text = new StringBuilder();
        // With no stored configuration the loop has nothing to visit and the cached text becomes
        // empty. Units that have no price list yet are skipped.
        foreach (var unit in _bfManagerV2_1Config?.BidFloorAdUnitIds ?? [])
        {
            if (CPMLists.DebugMenu.GetCPMList(lists, unit) is not { } list)
                continue;
            text.Append(
                CultureInfo.InvariantCulture,
                $"{ShortAdUnit(unit)} - CMPs (50 sma:{Math.Round(list.GetSimpleMovingAverage(list.Count), 4)} | count:{list.Count}) :\n"
            );
            text.Append(CPMList.DebugMenu.CPMList(list)).Append('\n');
        }
        _cachedBidFloorCPMHistory = text.ToString();
    }

    /// <summary>Takes the remotely configured manager's three configurations again and notes them in the histories.</summary>
    public void UpdateBidFloorV3ConfigCache()
    {
        // Under another manager, or none, the snapshots and histories stay as they are.
        if (GetBidFloorManager() is not BidFloorManagerV3 manager)
            return;
        // Snapshots first: the two entries below are made from the fields this call sets.
        TakeV3Snapshots(manager);
        AppendV3Entry(
            ref _cachedBidFloorV3PendingConfigHistory,
            ref _bf3PendingConfigUpdates,
            _bfManagerV3PendingConfigCache
        );
        AppendV3Entry(
            ref _cachedBidFloorV3InUseConfigHistory,
            ref _bf3InUseConfigUpdates,
            _bfManagerV3InUseConfigCache
        );
    }

    /// <summary>After a fill: the moving-average manager's prices, or the remotely configured one's snapshots.</summary>
    public void UpdateBidFloor()
    {
        // No order is needed between the two, since each checks the manager's type and at most one
        // of them does any work.
        UpdateCPMHistoryCache();
        UpdateBidFloorV3ConfigCache();
    }

    /// <summary>
    /// A missing pending configuration leaves a null snapshot, so its history entry is only a
    /// number, as in "2 : ". A missing in-use configuration is still wrapped, and its entry reads
    /// "V3 Config: null" with a time.
    /// </summary>
    private void TakeV3Snapshots(BidFloorManagerV3 manager)
    {
        _bfManagerV3BakedInConfigCache = new(maxAds.Config.BidFloorManagerV3Config);
        _bfManagerV3PendingConfigCache = BidFloorManagerV3.DebugMenu.GetPendingConfig(manager) is { } pending
            ? new(pending)
            : null;
        _bfManagerV3InUseConfigCache = new(BidFloorManagerV3.DebugMenu.GetConfig(manager));
    }

    /// <summary>
    /// The counter is raised before it is written, so the first entry is number 1. Entries are
    /// appended as finished text, so later configuration changes do not alter them.
    /// </summary>
    private static void AppendV3Entry(ref string history, ref int counter, BidFloorManagerV3Config_Cache? snapshot) =>
        history += FormattableString.Invariant($"{++counter} : {snapshot?.ToString()}\n");

    /// <summary>A configuration's floors as text, stamped with the time it was taken.</summary>
    public sealed class BidFloorManagerV3Config_Cache(BidFloorManagerV3Config? config)
    {
        /// <summary>
        /// Keeps the configuration it was given without copying the floors, so ToString shows what
        /// they are when it is called.
        /// </summary>
        public BidFloorManagerV3Config? Config { get; } = config;

        /// <summary>
        /// Reads the clock on each access, in UTC; the time in a text is therefore that of the
        /// ToString call.
        /// </summary>
        public static string TimeStamp => "[ " + Time.UtcNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + " ]";

        /// <summary>
        /// A unit a with floors 1.5 and 2 gives "V3 Config:", then on a new line "a: 1.5 ,2 , [
        /// 12:00:00 ]". A unit with an empty list is kept and marked "(no floors)", which tells it
        /// from a missing configuration.
        /// </summary>
        public override string ToString()
        {
            if (Config?.BidFloors is not { } floors)
                return "V3 Config: null " + TimeStamp;
            var text = new StringBuilder("V3 Config:");
            foreach (var (unit, list) in floors)
            {
                text.Append('\n').Append(unit).Append(": ");
                if (list.Count == 0)
                    text.Append("  (no floors)");
                foreach (var floor in list)
                    text.Append(CultureInfo.InvariantCulture, $"{floor} ,");
            }
            return text.Append(' ').Append(TimeStamp).ToString();
        }
    }
}
