/*
 * Describes what an owner needs from a filler: start loading, ask which units hold an ad, switch
 * units on or off, and hear when an ad shows or ends. The nested factory lets the owner receive a
 * different implementation.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Keeps the ad units of one ad reference loaded.</summary>
public interface IFiller : IDisposable
{
    event Action<AdReference, AdType, string, AdNetworkAd>? AdAboutToShow;
    event Action? NonBannerAdFinished;

    AdReference AdReference { get; }

    List<string> GetAdInstanceStates();
    void StartFilling();
    /// <summary>
    /// In Filler this equals StartFilling and does not discard ads already loaded.
    /// </summary>
    void RestartFilling();
    bool IsFilled();
    void SetAdEnabled(bool enabled);
    List<IAdInstanceMax> GetFilledAdInstances();
    List<IAdInstanceMax> GetAllAdInstances();

    /// <summary>Builds fillers.</summary>
    public interface IFactory
    {
        IFiller CreateFiller(
            FillManagerMax fillManager,
            IBlacklistManager blacklistManager,
            AdReference adRef,
            AdFillInfo settings,
            IAdAction adAction,
            CustomData? customData,
            IEventDispatcher eventDispatcher
        );
    }
}
