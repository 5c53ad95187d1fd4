using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>How the fill of an ad unit ended.</summary>
public enum FillResultType
{
    Success = 0,
    Aborted = 1,
    Cancelled = 2,
    Failed = 3,
}

/// <summary>One ad unit: empty, filling or filled, and switched on or off.</summary>
public interface IAdInstance
{
    AdType AdType { get; }
    AdPosition AdPosition { get; }
    bool AdEnabled { get; }
    bool IsFilling { get; }

    /// <summary>Enabled, with a loaded ad that the SDK still has ready.</summary>
    bool IsFilled { get; }
    bool HasAdDetails { get; }

    void FillStarted();
    float GetCPM();
    AdDetails? GetAdDetails();
}

/// <summary>An ad unit of the SDK, with the callbacks that are about it.</summary>
public interface IAdInstanceMax : IAdInstance, IDisposable
{
    event AdEvent? AdClicked;
    event AdEvent? AdPaid;
    event AdEvent? AdClosed;
    event AdEvent? AdShown;
    event AdEvent? AdAboutToShow;
    event AdShowFailedEvent? AdShowFailed;
    event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;
    event Action<string>? NeedsRefill;

    string AdUnitId { get; }

    /// <summary>Whether the latest show granted its reward.</summary>
    bool IsRewardAvailable { get; }

    void FillFinished(FillAdResultMax? result, FillResultType resultType);
    FillAdResultMax? GetFillAdResult();
    void SetEnabled(bool enabled);
}

/// <summary>The ad unit of a banner.</summary>
public interface IAdInstanceMaxBanner : IAdInstanceMax
{
    event AdBannerEvent? AdBannerExpandedEvent;
    event AdBannerEvent? AdBannerCollapsedEvent;

    /// <summary>The SDK's own refresh failed; the number counts the failures before it in a row.</summary>
    event Action<string, int, AdNetworkError>? AdBannerRefreshLoadFailed;

    bool IsShowing { get; }

    void Hide();
    void UpdatePosition(AdPosition position);
    void Destroy();
}

/// <summary>The ad unit of a rewarded ad.</summary>
public interface IAdInstanceMaxReward : IAdInstanceMax
{
    event AdRewardEvent? AdRewardAvailable;
}
