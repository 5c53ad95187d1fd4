/*
 * Steps each ad unit down its own list of floors, with one index per unit, and swaps in newer
 * lists when a fill starts. UpdateFloorDueToNoFill moves the index on, GetNextFloor reads the
 * floor there, and a fill or a new start takes it back to the top. Construction and each fill of a
 * listed unit call LoadConfigAsync, which leaves its result as pending until the next
 * StartingFillProcess makes it active. AbortFillDueToMinFloorNotMet has to be asked before
 * GetNextFloor, because a list that does not finish with 0 can run out.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Tries each unit's listed floors in order, and reloads the lists from the server as fills come in.</summary>
public sealed class BidFloorManagerV3 : IBidFloorManager
{
    private const string ConfigName = "bidFloorV3";
    private const string Tag = "bidFloorManagerV3";
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(2);

    private readonly IRemoteConfigProvider _remoteConfigProvider;
    private readonly Dictionary<string, int> _floorIdx = [];
    private readonly Dictionary<string, int> _sessionFillCounts = [];
    private IRemoteConfigProvider.Config<BidFloorManagerV3Config> _bidFloorsRemoteConfig = new(ConfigName);

    // Waits for the next fill to start, so that a fill does not change its floors midway.
    private IRemoteConfigProvider.Config<BidFloorManagerV3Config>? _bidFloorsRemoteConfigPending;
    private bool _loadingInProgress;
    /// <summary>
    /// True until a pending config is made active, and again from the next load request, even a
    /// throttled one. It is passed on to the ad-health JSON.
    /// </summary>
    private bool _staleConfig = true;
    private int _loadConfigCallCount;

    public BidFloorManagerV3(BidFloorManagerV3Config? config, IRemoteConfigProvider remoteConfigProvider)
    {
        ArgumentNullException.ThrowIfNull(remoteConfigProvider);
        _remoteConfigProvider = remoteConfigProvider;
        SetConfig(new(ConfigName, config ?? new()));
        LoadConfigAsync(CancellationToken.None).Forget();
    }

    private BidFloorManagerV3Config? Config => _bidFloorsRemoteConfig.Value;

    public List<string> GetBidFloorAdUnitIds() => Config?.BidFloors?.Keys.ToList() ?? [];

    public bool AdUnitIsEnabled(string adUnitId) => Config?.BidFloors?.ContainsKey(adUnitId) == true;

    public bool MoreFloorsToTry(string adUnitId) => _floorIdx.GetValueOrDefault(adUnitId) < FloorsOf(adUnitId)?.Count;

    /// <summary>
    /// A list that is missing or empty also counts as not ending in 0, and so stops.
    /// </summary>
    public bool StopAtEndOfWaterfall(string adUnitId) => !BidFloorUtilities.IsLastFloorZero(FloorsOf(adUnitId));

    /// <summary>
    /// With floors 5 and 2, two no-fills bring the index to 2 and the fill aborts. With 5, 2 and 0
    /// it does not abort however far the index runs, and the floor of 0 is offered again.
    /// </summary>
    public bool AbortFillDueToMinFloorNotMet(string adUnitId) =>
        AdUnitIsEnabled(adUnitId) && StopAtEndOfWaterfall(adUnitId) && !MoreFloorsToTry(adUnitId);

    public void SetConfig(IRemoteConfigProvider.Config<BidFloorManagerV3Config>? config)
    {
        BWDebugAds.Log("SetConfig called", Tag);
        _bidFloorsRemoteConfig = config ?? new(ConfigName, new());
        // The indexes count into the lists just replaced, so every unit starts again at the top.
        _floorIdx.Clear();
    }

    public void StartingFillProcess(string adUnitId)
    {
        _floorIdx.Remove(adUnitId);
        if (_bidFloorsRemoteConfigPending is null)
            return;
        BWDebugAds.Log("Setting pending config to config", Tag);
        SetConfig(_bidFloorsRemoteConfigPending);
        _bidFloorsRemoteConfigPending = null;
        _staleConfig = false;
    }

    public double? GetNextFloor(string adUnitId) => Shielded.Get(() => NextFloor(adUnitId), null);

    private double? NextFloor(string adUnitId)
    {
        if (!AdUnitIsEnabled(adUnitId))
            return null;
        var floors =
            FloorsOf(adUnitId)
            ?? throw new InvalidDataException($"The bid floors of adUnitId: {adUnitId} are listed without a list");
        if (AbortFillDueToMinFloorNotMet(adUnitId))
        {
            BWDebugAds.LogHandledException(
                new InvalidOperationException(
                    $"GetNextFloor for adUnitId: {adUnitId}, should not be called because it is past end of waterfall"
                )
            );
            return floors is [.., var last] ? last : null;
        }
        // An empty list has aborted above, so Count - 1 is 0 or more here. The cap matters once
        // the index has passed a final 0, which is then returned again.
        var floor = floors[Math.Min(_floorIdx.GetValueOrDefault(adUnitId), floors.Count - 1)];
        BWDebugAds.Log($"GetNextFloor for adUnitId: {adUnitId}, returning:{floor}", Tag);
        return floor;
    }

    public string? GetNextFloorAdHealthData(string adUnitId) =>
        Shielded.Get(
            () =>
            {
                var floor = GetNextFloor(adUnitId);
                var json = new AdHealthContextBidFloorV3(
                    floor is not null,
                    floor ?? 0,
                    Config?.JsonMetadata
                ).ToAdHealthJson(_staleConfig);
                BWDebugAds.Log("GetNextFloorAdHealthData: " + json, Tag);
                return json;
            },
            null
        );

    public void UpdateAfterReceivingFill(AdNetworkAd adInfo) =>
        Shielded.Run(() =>
        {
            var adUnitId = adInfo.AdUnitIdentifier;
            if (!AdUnitIsEnabled(adUnitId))
                return;
            _floorIdx.Remove(adUnitId);
            _sessionFillCounts[adUnitId] = _sessionFillCounts.GetValueOrDefault(adUnitId) + 1;
            LoadConfigAsync(CancellationToken.None).Forget();
        });

    public void UpdateFloorDueToNoFill(string adUnitId, int errorCode) =>
        Shielded.Run(() =>
        {
            if (!BidFloorUtilities.SkipLoweringFloorDueToErrorCode(errorCode))
                _floorIdx[adUnitId] = _floorIdx.GetValueOrDefault(adUnitId) + 1;
        });

    public async Task LoadConfigAsync(CancellationToken cancellationToken)
    {
        // A request made while another runs is dropped without being counted, so two loads do not
        // write the pending config at once.
        if (_loadingInProgress)
            return;
        _staleConfig = true;
        if (IsThrottled(++_loadConfigCallCount))
            return;

        // An earlier result that no fill has picked up is discarded here, so after a timeout,
        // cancellation or error the next fill keeps the active lists.
        _bidFloorsRemoteConfigPending = null;
        _loadingInProgress = true;
        using var timeout = new CancellationTokenSource(LoadTimeout, Time.Provider);
        // Ends the wait at 2 seconds or at the caller's cancellation, whichever comes first.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellationToken);
        try
        {
            BWDebugAds.Log("LoadConfig - waiting for config", Tag);
            // The loop ends before the await, so a fill counted during the wait does not change
            // the dictionary while it is being enumerated.
            foreach (var (adUnitId, fills) in _sessionFillCounts)
                _remoteConfigProvider.SetVariable(
                    "sessionFillCounts_" + BidFloorUtilities.GetSafeAdUnitIdForRemoteConfigVariable(adUnitId),
                    fills
                );
            _bidFloorsRemoteConfigPending = await _remoteConfigProvider.TryGetUpdatedConfig(
                _bidFloorsRemoteConfig,
                linked.Token
            );
            BWDebugAds.Log("LoadConfig - setting pending config", Tag);
        }
        catch (OperationCanceledException)
        {
            BWDebugAds.LogWarning(
                timeout.IsCancellationRequested ? "LoadConfig timed out" : "LoadConfig - cancelled",
                Tag
            );
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
        // Both catches fall through to here. If the flag stayed set, the check at the top would
        // turn away all later loads.
        _loadingInProgress = false;
    }

    private bool IsThrottled(int request)
    {
        // The first request is let through, as is one with no config or a negative throttle. After
        // that, a throttle of 3 lets requests 3, 6 and 9 through, 1 lets all through, and 0 none.
        // Throttled requests count too.
        if (
            request < 2
            || Config?.ConfigReloadThrottle is not (>= 0 and var throttle)
            || (throttle > 0 && request % throttle == 0)
        )
            return false;
        var reason = throttle == 0 ? "throttle=0, skipping reload" : $"call count={request}, throttle={throttle}";
        BWDebugAds.Log($"LoadConfig - throttled ({reason})", Tag);
        return true;
    }

    private List<double>? FloorsOf(string adUnitId) => Config?.BidFloors?.GetValueOrDefault(adUnitId);

    /// <summary>Access for the debug pages.</summary>
    public static class DebugMenu
    {
        public static BidFloorManagerV3Config? GetConfig(BidFloorManagerV3 manager) => manager.Config;

        public static BidFloorManagerV3Config? GetPendingConfig(BidFloorManagerV3 manager) =>
            manager._bidFloorsRemoteConfigPending?.Value;

        public static void NullPendingAndActiveConfig(BidFloorManagerV3 manager)
        {
            manager._bidFloorsRemoteConfigPending = null;
            manager.SetConfig(new(ConfigName));
        }

        /// <summary>
        /// Units stay listed but without floors, so once this config is active their fills abort at
        /// once. The keys are copied because the loop writes to the dictionary.
        /// </summary>
        public static void RemoveFloorsInPendingConfig(BidFloorManagerV3 manager)
        {
            if (GetPendingConfig(manager)?.BidFloors is not { } pending)
                return;
            foreach (var adUnitId in pending.Keys.ToList())
                pending[adUnitId] = [];
        }

        /// <summary>
        /// Sets the last floor, not a multiplier, and does so in both configs so that it outlasts
        /// the next swap. A value of 0 also keeps the unit from aborting at the end of its list.
        /// </summary>
        public static void SetLastMultiplier(BidFloorManagerV3 manager, string adUnitId, float value)
        {
            foreach (var config in new[] { GetPendingConfig(manager), GetConfig(manager) })
            {
                if (config?.BidFloors?.GetValueOrDefault(adUnitId) is { Count: > 0 } floors)
                    floors[^1] = value;
            }
        }
    }
}
