/*
 * Requests a header bid for one ad unit and stores the answer, bid or error, as a local extra
 * parameter on that unit, for the ad request that follows. The three public load methods describe
 * their format in a Bid record and share one path, which adds the time limit and turns the
 * connector's callbacks into a task. Callers should check availability and initialize before
 * loading. A timeout or an error is logged and the task still completes, so the ad can load
 * without a bid; cancellation by the caller is passed on.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Waits a minute at most for a bid; an answer that comes later is dropped.</summary>
/// <param name="isEditor">Whether the game runs where the header-bidding SDK is not shipped, as under a development
/// host; there the game has no app key either, and bids are not asked for.</param>
public sealed class AmazonAPSAdLoaderV2_0(IAmazonAPSConnector amazonApsConnector, bool isEditor)
    : IAmazonAPSAdLoaderV2_0
{
    private const string Tag = "amazon-aps-adloaderV2_0";
    private static readonly TimeSpan AmazonCallTimeout = TimeSpan.FromSeconds(60);

    private bool _isInitialized;

    /// <summary>A loader for the device the game runs on.</summary>
    public AmazonAPSAdLoaderV2_0(IAmazonAPSConnector amazonApsConnector)
        : this(amazonApsConnector, isEditor: !SdkShipped) { }

    // The SDK is built for phones alone, so a desktop or a console is treated as a development host.
    private static bool SdkShipped => Device.Type == "Handheld";

    /// <summary>
    /// False on a development host or without an app id; only the missing id is logged as an error,
    /// since on a device it means a configuration gap.
    /// </summary>
    public bool IsAmazonAPSAvailable(string? appId)
    {
        if (isEditor)
            BWDebugAds.Log("will not be used (not supported in Editor)", Tag);
        else if (string.IsNullOrEmpty(appId))
            BWDebugAds.LogError(
                "installed and enabled are true but config is missing amazon APS App ID, APS will not be enabled",
                Tag
            );
        else
        {
            BWDebugAds.Log("SDK Available", Tag);
            return true;
        }
        return false;
    }

    public void EnsureInitialized(string appId, DebugConfig.DebugAmazonAPS? debugConfig)
    {
        if (_isInitialized)
            return;
        // Set before the SDK is started, so a start that fails is not tried again by later calls.
        _isInitialized = true;
        Shielded.Run(() => Initialize(appId, debugConfig));
    }

    public Task LoadBannerAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    ) =>
        Load(
            new(
                "Banner",
                adUnitId,
                amazonSlotId,
                maxConnector.SetBannerLocalExtraParameter,
                isTablet ? (728, 90) : (320, 50)
            ),
            token
        );

    /// <summary>
    /// Differs from the reward request only in its name and in the setter that receives the answer.
    /// </summary>
    public Task LoadInterstitialAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    ) => Load(new("Interstitial", adUnitId, amazonSlotId, maxConnector.SetInterstitialLocalExtraParameter), token);

    public Task LoadRewardAd(
        IMaxApi maxConnector,
        string adUnitId,
        string amazonSlotId,
        bool isTablet,
        CancellationToken token
    ) => Load(new("Reward", adUnitId, amazonSlotId, maxConnector.SetRewardedAdLocalExtraParameter), token);

    /// <summary>
    /// Logging and testing are switched on only after the SDK has been initialized, and only if the
    /// debug config asks for them; a null config leaves both alone.
    /// </summary>
    private void Initialize(string appId, DebugConfig.DebugAmazonAPS? debugConfig)
    {
        BWDebugAds.Log("Amazon APS Initializing", Tag);
        amazonApsConnector.Initialize(appId);
        if (debugConfig is { EnableLogging: true })
        {
            BWDebugAds.Log("Amazon APS EnableLogging firing", Tag);
            amazonApsConnector.EnableLogging(true);
        }
        if (debugConfig is { EnableTesting: true })
        {
            BWDebugAds.Log("Amazon APS EnableTesting firing", Tag);
            amazonApsConnector.EnableTesting(true);
        }
    }

    private async Task Load(Bid bid, CancellationToken token)
    {
        var name = $"Load{bid.Format}Ad";
        BWDebugAds.Log(name + " called", Tag);
        using var timeout = new CancellationTokenSource(AmazonCallTimeout, Time.Provider);
        // Ends the wait on whichever comes first, the 60 seconds or the caller's cancellation.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, token);
        try
        {
            await Request(bid, linked.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // The timeout is tested before plain cancellation, so if both have fired it counts as
            // a timeout and nothing is thrown.
            BWDebugAds.LogError($"Callback timed out, APS not used | {name}, adUnitId:{bid.AdUnitId}", Tag);
        }
        catch (OperationCanceledException)
        {
            BWDebugAds.LogWarning($"Call cancelled, APS not used | {name}, adUnitId:{bid.AdUnitId}", Tag);
            // Rethrown so that the caller can tell its own cancellation from a load that merely
            // got no bid.
            throw;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Starts the request, then waits until a callback hands over an answer or the token is
    /// cancelled. A failure answer also completes the wait normally, because the error object is
    /// itself handed to the ad unit.
    /// </summary>
    private async Task Request(Bid bid, CancellationToken token)
    {
        var source = "AmazonLoad" + bid.Format;
        // A missing banner size marks a full-screen format, which is requested as a video of 320
        // by 480. This name serves the log lines only.
        var kind = bid.BannerSize is null
            ? nameof(amazonApsConnector.APSVideoAdRequest)
            : nameof(amazonApsConnector.APSBannerAdRequest);
        var answered = new TaskCompletionSource();
        BWDebugAds.Log($"{source} called with: slotId:{bid.SlotId}, adUnitId:{bid.AdUnitId}", Tag);
        if (bid.BannerSize is var (width, height))
            amazonApsConnector.APSBannerAdRequest(width, height, bid.SlotId, OnSuccess, OnFailure);
        else
            amazonApsConnector.APSVideoAdRequest(320, 480, bid.SlotId, OnSuccess, OnFailure);
        // Cancellation ends only this wait, not the SDK's request, so a callback may still arrive
        // afterwards.
        await answered.Task.WaitAsync(token);
        BWDebugAds.Log(source + " completed", Tag);

        void OnSuccess(BidResponse response) =>
            HandOver(
                "amazon_ad_response",
                response,
                $"onSuccess callback | {kind}, adUnitId:{bid.AdUnitId}, adResponse:{response}"
            );

        void OnFailure(BidError error) =>
            HandOver(
                "amazon_ad_error",
                error,
                $"onFailedWithError callback | {kind}, adUnitId:{bid.AdUnitId}, code:{error.Code}, message:{error.Message}"
            );

        void HandOver(string key, object answer, string logLine)
        {
            // The token stays cancelled even after Load has disposed its sources, so an answer at
            // second 75 is recognised as late and leaves the ad unit's parameters untouched.
            if (token.IsCancellationRequested)
                BWDebugAds.LogWarning(
                    $"Callback received after timeout or task cancellation, APS not used | {source}, adUnitId:{bid.AdUnitId}",
                    Tag
                );
            else
            {
                BWDebugAds.Log(logLine, Tag);
                Shielded.Run(() => bid.SetLocalExtraParameter(bid.AdUnitId, key, answer));
            }
            // Comes after the parameter is set, so whoever awaits the load finds it in place. The
            // Try form tolerates a second callback.
            answered.TrySetResult();
        }
    }

    /// <summary>
    /// Carries what differs between formats, including the setter that belongs to the ad type, so
    /// the shared path needs no switch on it.
    /// </summary>
    private sealed record Bid(
        string Format,
        string AdUnitId,
        string SlotId,
        Action<string, string, object> SetLocalExtraParameter,
        (int Width, int Height)? BannerSize = null
    );
}
