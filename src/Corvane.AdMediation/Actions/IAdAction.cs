using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Something happened to the ad of a unit.</summary>
public delegate void AdEvent(string adUnitId, string placement, AdNetworkAd adInfo);

/// <summary>The SDK could not display the ad of a unit.</summary>
public delegate void AdShowFailedEvent(string adUnitId, string placement, AdNetworkAd adInfo, AdNetworkError error);

/// <summary>The ad of a unit granted its reward.</summary>
public delegate void AdRewardEvent(string adUnitId, string placement, AdNetworkReward reward, AdNetworkAd adInfo);

/// <summary>The SDK's ad review has identified the creative of a unit.</summary>
public delegate void AdReviewCreativeIdEvent(string adUnitId, string adReviewCreativeId, AdNetworkAd adInfo);

/// <summary>A banner grew or shrank.</summary>
public delegate void AdBannerEvent(string adUnitId, string placement);

/// <summary>Puts the filled ads of one format on screen; its events are raised for every unit of that format.</summary>
public interface IAdAction : IDisposable
{
    event AdEvent? AdAboutToShow;
    event AdEvent? AdShown;
    event AdEvent? AdClicked;
    event AdEvent? AdPaid;
    event AdEvent? AdClosed;
    event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;

    /// <param name="uponShowing">Awaited just before the SDK is asked to show.</param>
    /// <param name="onFailedToShow">Told the reason when the show ends without the SDK's say.</param>
    Task<ShowAdTaskResult> ShowAdTask(
        AdReference adReference,
        FillAdResultMax fillAdResultMax,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow = null
    );

    /// <summary>True when something was hidden.</summary>
    bool HideAd(FillAdResultMax? fillAdResultMax);
    bool IsAdReady(string adUnitId);
    void UpdatePosition(string adUnitId, AdPosition position);
}

/// <summary>The action of a format that covers the screen.</summary>
public interface IInterstitialAdAction : IAdAction
{
    event AdShowFailedEvent? AdShowFailed;
}

/// <summary>The action of a full-screen format that grants a reward.</summary>
public interface IRewardAdAction : IInterstitialAdAction
{
    event AdRewardEvent? AdRewardAvailable;
}

/// <summary>The action of banners, which stay until they are hidden.</summary>
public interface IBannerAdActions : IAdAction
{
    event AdBannerEvent? AdBannerExpandedEvent;
    event AdBannerEvent? AdBannerCollapsedEvent;
    event Action<string, AdNetworkError>? AdBannerLoadFailed;

    bool IsShowing(FillAdResultMax? fillAdResultMax);
    void DestroyBanner(string adUnitId);
}
