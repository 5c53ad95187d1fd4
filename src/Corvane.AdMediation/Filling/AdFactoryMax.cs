/*
 * Turns the SDK's callbacks into a task that can be awaited. CreateAd reserves the ad unit in
 * _adUnitIdStatus with a null status; Load then sets the bid floor, starts the request and polls
 * until a callback has stored its AdStatus there through Answer. When Load ends, it removes the
 * entry, which frees the unit for the next request. The dictionary has no lock, so the code relies
 * on calls, polling and callbacks not overlapping on different threads.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Asks the SDK for an ad and waits for its answer.</summary>
public sealed class AdFactoryMax : IAdFactory
{
    private const string Tag = "adFactoryMax";
    private const string BidFloorKey = "jC7Fp";

    private readonly IMaxApi _maxConnector;

    // The loads in flight, each with its answer once that has come.
    private readonly Dictionary<string, AdStatus?> _adUnitIdStatus = [];
    private bool _alreadyDisposed;

    public AdFactoryMax(IMaxApi maxConnector)
    {
        _maxConnector = maxConnector;
        // Subscribed for the factory's whole life, not for each load, so a callback finds its load
        // by ad unit id.
        RegisterAdCallbacks();
    }

    /// <summary>For developers: every load waits this long first.</summary>
    public static int DebugFillAdDelayMs { get; set; }

    /// <summary>
    /// Not async, so a disposed factory, an unsupported type or a unit that is already loading
    /// throws at the call itself. Later failures come through the task, except an SDK load error,
    /// which is a normal result with ErrorInfo set.
    /// </summary>
    public Task<AdStatus> CreateAd(AdParameterMax request, CancellationToken cancellationToken)
    {
        BWDebugAds.Log("CreateAd called for adUnitId:" + request.AdUnitId, Tag);
        if (_alreadyDisposed)
            throw MaxAdsException.AlreadyDisposed(nameof(AdFactoryMax));
        // Chosen before the entry is added, so that an unsupported type throws without leaving the
        // unit marked as loading.
        Action<AdParameterMax> create = request.AdType switch
        {
            AdType.Banner => CreateBanner,
            AdType.Interstitial => CreateInterstitial,
            AdType.Reward => CreateReward,
            _ => throw MaxAdsException.NoAdTypeFoundToCreateAd(request.AdType),
        };
        // TryAdd checks and reserves in one step. A second call for a loading unit gets false and
        // throws, and the first load's entry stays as it is.
        return _adUnitIdStatus.TryAdd(request.AdUnitId, null)
            ? Load(request, create, cancellationToken)
            : throw MaxAdsException.FillAdWhenAdIsLoading(request.AdUnitId);
    }

    /// <summary>
    /// Null or an empty map leaves the SDK's settings alone. The first setting takes all units in
    /// one value, such as "a,b" for units a and b, while retries are switched off unit by unit.
    /// Each call is shielded, so one that fails doesn't stop the rest.
    /// </summary>
    public void SetupBidFloor(IReadOnlyDictionary<string, AdType>? unitsAndTypes)
    {
        if (unitsAndTypes is not { Count: > 0 })
            return;
        Shielded.Run(() => MaxDisableB2B(string.Join(",", unitsAndTypes.Keys)));
        foreach (var (adUnitId, adType) in unitsAndTypes)
            Shielded.Run(() => MaxDisableAutoRetries(adUnitId, adType));
    }

    public void Dispose()
    {
        if (_alreadyDisposed)
            return;
        // Set before the entries are cleared: the wait in Load tests this flag first, and so
        // doesn't index an entry that is gone, which would throw KeyNotFoundException.
        _alreadyDisposed = true;
        UnregisterAdCallbacks();
        _adUnitIdStatus.Clear();
    }

    private static async Task DebugEmulateDelay(CancellationToken token)
    {
        if (DebugFillAdDelayMs < 1)
            return;
        BWDebugAds.LogWarning($"DEBUG DELAY WITH FILLING: {DebugFillAdDelayMs}", Tag);
        await TaskUtils.Delay(DebugFillAdDelayMs, token);
    }

    /// <summary>
    /// The set delegate is the SDK method for the ad type, so that one loop serves all three.
    /// </summary>
    private static void PassLocalExtraParameters(AdParameterMax request, Action<string, string, object?> set)
    {
        foreach (var (key, value) in LocalExtraParameters.MergeAdParametersMaxLocalExtraParameters(request))
            set(request.AdUnitId, key, value);
    }

    private async Task<AdStatus> Load(AdParameterMax request, Action<AdParameterMax> create, CancellationToken token)
    {
        var adUnitId = request.AdUnitId;
        try
        {
            // Returns control to the caller, so CreateAd hands out its task before the SDK is
            // asked for anything.
            await Task.Yield();
            // The floor is an extra parameter of the ad unit, so it goes in before create asks for
            // the ad.
            if (request.BidFloor is { } floor)
                SetBidFloor(request, floor);
            await DebugEmulateDelay(token);
            create(request);
            // Polls until Answer has stored a status, ad or error. This method sets no time limit:
            // if the SDK stays silent, it takes Dispose or the token to end the wait.
            await TaskUtils.WaitWhile(() => !_alreadyDisposed && _adUnitIdStatus[adUnitId] is null, token);
            // Dispose clears the entries, so the lookup then gives null and the caller sees a
            // cancellation, even if an answer had come just before.
            return _adUnitIdStatus.GetValueOrDefault(adUnitId)
                ?? throw new OperationCanceledException("object disposed");
        }
        catch (OperationCanceledException cancelled)
        {
            BWDebugAds.LogWarning(
                $"CreateAd operation cancelled for adUnitId:{adUnitId}, message: {cancelled.Message}",
                Tag
            );
            throw;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            throw;
        }
        finally
        {
            // Runs on success, failure and cancellation alike; otherwise the unit would count as
            // loading and CreateAd would refuse it from then on.
            _adUnitIdStatus.Remove(adUnitId);
        }
    }

    /// <summary>
    /// Custom data and extra parameters are passed before CreateBanner, so that they are in place
    /// when the ad is requested.
    /// </summary>
    private void CreateBanner(AdParameterMax request)
    {
        if (request.CustomData is { } customData)
            _maxConnector.SetBannerCustomData(request.AdUnitId, customData.ToString());
        PassLocalExtraParameters(request, _maxConnector.SetBannerLocalExtraParameter);
        _maxConnector.CreateBanner(request.AdUnitId, request.AdPosition.ToBannerPosition());
        _maxConnector.SetBannerBackgroundColor(request.AdUnitId, Color.Clear);
    }

    /// <summary>
    /// Only starts the load. The result comes later through HandleOnAdLoaded or
    /// HandleOnAdLoadedFail.
    /// </summary>
    private void CreateInterstitial(AdParameterMax request)
    {
        PassLocalExtraParameters(request, _maxConnector.SetInterstitialLocalExtraParameter);
        BWDebugAds.Log("Requesting interstitial load for adUnitId:" + request.AdUnitId, Tag);
        _maxConnector.LoadInterstitial(request.AdUnitId);
    }

    private void CreateReward(AdParameterMax request)
    {
        PassLocalExtraParameters(request, _maxConnector.SetRewardedAdLocalExtraParameter);
        BWDebugAds.Log("Requesting rewarded ad load for adUnitId:" + request.AdUnitId, Tag);
        _maxConnector.CreateReward(request.AdUnitId);
    }

    private void SetBidFloor(AdParameterMax request, double floor)
    {
        // The invariant culture keeps the decimal point: 1.5 becomes "1.50", not "1,50" as on a
        // German system.
        var text = floor.ToString("F2", CultureInfo.InvariantCulture);
        BWDebugAds.Log(
            $"CreateAdWithBidFloor setting CPM floor to: {text} (adUnitId:{request.AdUnitId} | ad type: {request.AdType})",
            Tag
        );
        // A floor that can't be set doesn't stop the load. For a banner, TrySetExtraParameter
        // gives false, the error is logged, and Load goes on to create the banner.
        try
        {
            if (!TrySetExtraParameter(request.AdUnitId, request.AdType, BidFloorKey, text))
                BWDebugAds.LogError($"CreateAdWithBidFloor does not support ad type: {request.AdType}", Tag);
        }
        catch (Exception error)
        {
            BWDebugAds.LogWarning(error.Message, Tag);
        }
    }

    private void MaxDisableB2B(string adUnitIds)
    {
        BWDebugAds.Log("BidFloor: MaxDisableB2B setting disable_b2b_ad_unit_ids: " + adUnitIds, Tag);
        _maxConnector.SetExtraParameter("disable_b2b_ad_unit_ids", adUnitIds);
    }

    private void MaxDisableAutoRetries(string adUnitId, AdType adType)
    {
        BWDebugAds.Log(
            $"BidFloor: MaxDisableAutoRetries setting disable_auto_retries for adUnitId: {adUnitId} (ad type: {adType})",
            Tag
        );
        if (!TrySetExtraParameter(adUnitId, adType, "disable_auto_retries", "true"))
            BWDebugAds.LogError(
                $"MaxDisableAutoRetries failed for adUnitId: {adUnitId}, ad type of: {adType} not supported",
                Tag
            );
    }

    /// <summary>
    /// The result says whether the ad type is supported, not whether the SDK took the value. A
    /// banner gives false and nothing is set.
    /// </summary>
    private bool TrySetExtraParameter(string adUnitId, AdType adType, string key, string value)
    {
        if (adType == AdType.Interstitial)
            _maxConnector.SetInterstitialExtraParameter(adUnitId, key, value);
        else if (adType == AdType.Reward)
            _maxConnector.SetRewardedAdExtraParameter(adUnitId, key, value);
        return adType is AdType.Interstitial or AdType.Reward;
    }

    /// <summary>
    /// Keep this in step with UnregisterAdCallbacks: a handler missing there would stay attached
    /// after Dispose and keep the factory reachable from the connector.
    /// </summary>
    private void RegisterAdCallbacks()
    {
        _maxConnector.BannerOnAdLoadedEvent += HandleOnAdLoadedBanner;
        _maxConnector.BannerOnAdLoadFailedEvent += HandleOnAdLoadedFailBanner;
        _maxConnector.InterstitialOnAdLoadedEvent += HandleOnAdLoaded;
        _maxConnector.InterstitialOnAdLoadFailedEvent += HandleOnAdLoadedFail;
        _maxConnector.RewardOnAdLoadedEvent += HandleOnAdLoaded;
        _maxConnector.RewardOnAdLoadFailedEvent += HandleOnAdLoadedFail;
    }

    private void UnregisterAdCallbacks()
    {
        _maxConnector.BannerOnAdLoadedEvent -= HandleOnAdLoadedBanner;
        _maxConnector.BannerOnAdLoadFailedEvent -= HandleOnAdLoadedFailBanner;
        _maxConnector.InterstitialOnAdLoadedEvent -= HandleOnAdLoaded;
        _maxConnector.InterstitialOnAdLoadFailedEvent -= HandleOnAdLoadedFail;
        _maxConnector.RewardOnAdLoadedEvent -= HandleOnAdLoaded;
        _maxConnector.RewardOnAdLoadFailedEvent -= HandleOnAdLoadedFail;
    }

    /// <summary>
    /// Serves interstitials and rewarded ads alike, since the ad unit id is enough to find the
    /// load.
    /// </summary>
    private void HandleOnAdLoaded(string adUnitId, AdNetworkAd ad)
    {
        BWDebugAds.Log(
            $"Ad loaded for adUnitId:{adUnitId}, with ad info:{ad.AdFormat}, rev:{ad.Revenue} (HandleOnAdLoaded)",
            Tag
        );
        Answer(new AdStatus(adUnitId, ad, null), "OnAdLoaded");
    }

    private void HandleOnAdLoadedFail(string adUnitId, AdNetworkError error)
    {
        BWDebugAds.LogWarning(
            $"Ad failed to load for adUnitId:{adUnitId}, with error code:{error.Code} (HandleOnAdLoadedFail)",
            Tag
        );
        Answer(new AdStatus(adUnitId, null, error), "OnAdLoadedFail");
    }

    // A banner refreshes itself, so answers that nobody waits for are normal.
    private void HandleOnAdLoadedBanner(string adUnitId, AdNetworkAd ad)
    {
        var isPending = _adUnitIdStatus.ContainsKey(adUnitId);
        var kind = isPending ? "initial ad load" : "refresh";
        BWDebugAds.Log(
            $"Ad loaded for adUnitId:{adUnitId} ({kind}), with ad info:{ad.AdFormat} (HandleOnAdLoadedBanner)",
            Tag
        );
        // Without this check, each refresh would reach Answer and be logged as an error for a
        // missing entry.
        if (isPending)
            Answer(new AdStatus(adUnitId, ad, null), "OnAdLoadedBanner");
    }

    private void HandleOnAdLoadedFailBanner(string adUnitId, AdNetworkError error)
    {
        if (!_adUnitIdStatus.ContainsKey(adUnitId))
            return;
        BWDebugAds.LogWarning(
            $"Ad failed to load for adUnitId:{adUnitId} (Banner with error code:{error.Code} (HandleOnAdLoadedFailBanner)",
            Tag
        );
        Answer(new AdStatus(adUnitId, null, error), "OnAdLoadedFailBanner");
    }

    /// <summary>
    /// The first answer wins. If a failure follows a success before Load has polled again, the
    /// entry is no longer null, so the success stays and the failure is only logged.
    /// </summary>
    private void Answer(AdStatus status, string callback)
    {
        var adUnitId = status.AdUnitId;
        var operation = status.IsFilled ? "SetSuccess" : "SetFailure";
        if (!_adUnitIdStatus.TryGetValue(adUnitId, out var earlier))
            BWDebugAds.LogError(
                $"Received {callback} event, but no adUnitId of {adUnitId} exists in _adUnitIdStatus, cannot bubble up event (Handle{callback})",
                Tag
            );
        else if (earlier is not null)
            BWDebugAds.LogWarning($"AdStatus result ({operation}) has already been set for AdUnitId({adUnitId})", Tag);
        else
            _adUnitIdStatus[adUnitId] = status;
    }

    /// <summary>The SDK's answer to one load: an ad or an error.</summary>
    public sealed record AdStatus(string AdUnitId, AdNetworkAd? AdInfo, AdNetworkError? ErrorInfo)
    {
        /// <summary>
        /// Tells the compiler that AdInfo isn't null once IsFilled is true, so callers need no
        /// second check.
        /// </summary>
        [MemberNotNullWhen(true, nameof(AdInfo))]
        public bool IsFilled => AdInfo is not null;
        /// <summary>
        /// Gives 0 when there is no ErrorInfo, as for a filled ad.
        /// </summary>
        public int ErrorCode => (int?)ErrorInfo?.Code ?? 0;
    }
}
