/*
 * Runs the bid request for an ad unit on its first call and gives later calls the same task,
 * whether it is still running or done. The request checks availability, initializes the loader and
 * then picks the load method for the ad type. Errors are logged and end in a completed task, so a
 * missing bid does not stop the ad load, while cancellation reaches the awaiting caller.
 */
using System.Collections.Concurrent;

namespace Corvane.AdMediation;

/// <summary>Asks for a bid once for each ad unit in a run.</summary>
public sealed class AmazonAPSServiceV2_0(IAmazonAPSAdLoaderV2_0 amazonApsAdLoader, IMaxApi maxConnector)
    : IAmazonAPSService
{
    private const string Tag = "amazon-aps-serviceV2_0";

    /// <summary>
    /// Keyed by ad unit id alone. Entries stay after their task ends, which is what limits each
    /// unit to one request per run.
    /// </summary>
    private readonly ConcurrentDictionary<string, Task> _loadingTasks = [];

    public Task TryLoadingAPSAd(
        AdType adType,
        string adUnitId,
        string? amazonSlotId,
        string? amazonAPSAppId,
        bool isTablet,
        DebugConfig.DebugAmazonAPS? debugConfig,
        CancellationToken token
    )
    {
        BWDebugAds.Log(
            $"Amazon APS AmazonAPSService - LoadAPSAd Called | adType:{adType}, adUnitId:{adUnitId}, amazonSlotId:{amazonSlotId}",
            Tag
        );
        if (_loadingTasks.TryGetValue(adUnitId, out var earlier))
        {
            BWDebugAds.Log("Amazon APS AmazonAPSService - Debounced", Tag);
            return earlier;
        }

        // Of two first calls at once, each awaits its own request; only the one stored first is handed to later calls.
        var request = Request();
        _loadingTasks.TryAdd(adUnitId, request);
        return request;

        // Availability is checked first, because initializing needs an app id and a host that has
        // the SDK.
        async Task Request()
        {
            try
            {
                if (!amazonApsAdLoader.IsAmazonAPSAvailable(amazonAPSAppId))
                {
                    BWDebugAds.Log("Amazon APS not available", Tag);
                    return;
                }
                amazonApsAdLoader.EnsureInitialized(amazonAPSAppId ?? "", debugConfig);
                await Load(adType, adUnitId, amazonSlotId, isTablet, token);
            }
            catch (OperationCanceledException)
            {
                BWDebugAds.Log("Amazon APS Load Ad Cancelled for: " + adUnitId, Tag);
                throw;
            }
            catch (Exception error)
            {
                BWDebugAds.LogHandledException(error);
            }
        }
    }

    private Task Load(AdType adType, string adUnitId, string? slotId, bool isTablet, CancellationToken token)
    {
        // Thrown inside the request's try block, so an empty slot id ends as a logged error rather
        // than an exception for the caller.
        if (string.IsNullOrEmpty(slotId))
            throw MaxAdsException.AmazonAPSSlotIdInvalid();
        Func<IMaxApi, string, string, bool, CancellationToken, Task>? load = adType switch
        {
            AdType.Banner => amazonApsAdLoader.LoadBannerAd,
            AdType.Interstitial => amazonApsAdLoader.LoadInterstitialAd,
            AdType.Reward => amazonApsAdLoader.LoadRewardAd,
            _ => null,
        };
        // An ad type without a load method is logged and treated as finished, so its ad goes on
        // without a bid.
        if (load is null)
        {
            BWDebugAds.LogError($"Amazon APS does not support AdType:{adType} for adUnitId:{adUnitId}", Tag);
            return Task.CompletedTask;
        }
        BWDebugAds.Log($"_amazonApsAdLoader.Load{adType}Ad called", Tag);
        return load(maxConnector, adUnitId, slotId, isTablet, token);
    }
}
