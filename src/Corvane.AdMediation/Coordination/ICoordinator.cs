using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The fill layer as the service sees it: every request about an ad reference goes through here.</summary>
public interface ICoordinator : IDisposable
{
    /// <summary>With the placement and the ad-review creative id.</summary>
    event Action<AdReference, string, string>? AdShowRequest;

    /// <summary>With the placement, the number of misses in a row before this one, and the reason as JSON.</summary>
    event Action<AdReference, string, int, string>? AdShowMiss;
    event Action<AdInformation, string, AdNetworkAd>? AdAboutToShow;
    event Action? NonBannerAdFinished;

    PreShowHandlerDelegate? PreShowHandler { set; }

    void SetPreFillHookMax(string key, PreFillHookDelegateMax? hook);
    void BeginAdFill(AdReference adRef);
    bool IsFilled(AdReference adRef);
    bool IsAdEnabled(AdReference adRef);
    void SetAdEnabled(AdReference adRef, bool enabled);
    void UpdatePosition(AdReference adRef, AdPosition position);
    void DestroyBanner(AdReference adRef);
    void HideBannerAd(AdReference adRef);

    /// <summary>Waits for a fill, until the token or hiding the banner cancels the show.</summary>
    Task<ShowAdTaskResult> ShowAdBanner(
        AdReference adRef,
        string? placement,
        CancellationToken cancellationToken,
        GameOverrideFrequency gameOverride,
        CustomData? customData
    );

    /// <summary>Never fails: whatever goes wrong is in the result. A show that has begun cannot be cancelled.</summary>
    Task<ShowAdTaskResult> ShowAdTask(
        AdReference adRef,
        string? placement,
        GameOverrideFrequency gameOverride,
        CustomData? customData
    );

    /// <summary>Builds coordinators.</summary>
    public interface IFactory
    {
        ICoordinator Create(
            MaxAdsServiceConfig config,
            IMaxApi maxApi,
            IBlacklistManager blacklistManager,
            IRemoteConfigProvider remoteConfigProvider,
            DefaultFillManager.Config? fillConfig,
            IEventDispatcher eventDispatcher,
            IAdFrequencyManager adFrequencyManager,
            IAdHistoryManager adHistoryManager,
            IBaseworkProviders baseworkProviders
        );
    }
}
