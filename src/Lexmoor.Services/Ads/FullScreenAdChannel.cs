/*
 * Shows a loaded ad through the SDK's presenter and reports how it went. Show starts Present,
 * which takes the ad out of ReadyAds, waits a frame, picks a failure or runs Display, and ends
 * with either DisplayFailed or Hidden. The SDK's showing flag is shared with the other full-screen
 * channel, so only one card is up at a time.
 */
using Motor;

namespace Lexmoor.Services;

/// <summary>Interstitials or rewarded ads: each loaded ad is shown once, as the house card.</summary>
public sealed class FullScreenAdChannel(AdNetworkSdk sdk, bool isRewarded)
    : AdChannel(sdk, isRewarded ? "REWARDED" : "INTER")
{
    private static readonly AdNetworkReward Reward = new("reward", 1);

    public event Action<string, AdNetworkAd>? Displayed;
    public event Action<string, AdNetworkError, AdNetworkAd>? DisplayFailed;
    public event Action<string, AdNetworkReward, AdNetworkAd>? ReceivedReward;
    public event Action<string, AdNetworkAd>? Hidden;

    public void Show(string adUnitId, string? placement, string? customData = null) =>
        Present(adUnitId, placement ?? "", customData).Forget();

    private async Task Present(string adUnitId, string placement, string? customData)
    {
        // Taken before the first await, so a second Show of the same unit finds nothing and
        // reports FullscreenAdNotReady. The ad is used up even if the show then fails.
        ReadyAds.Remove(adUnitId, out var loaded);
        var ad = (loaded ?? new AdNetworkAd { AdUnitIdentifier = adUnitId }) with { Placement = placement };
        await FrameLoop.NextFrame();

        // The first match wins, and Display runs only when no earlier case applies; its null
        // result means that the card was shown and closed.
        var failure =
            loaded is null ? AdErrorCode.FullscreenAdNotReady
            : Sdk.IsShowingFullScreen ? AdErrorCode.FullscreenAdAlreadyShowing
            : Sdk.FailsToDisplay ? AdErrorCode.AdDisplayFailed
            : await Display(ad, customData);
        if (failure is { } code)
        {
            DisplayFailed?.Invoke(adUnitId, new AdNetworkError(code, $"The ad was not displayed: {code}"), ad);
            return;
        }
        // The reward comes first: a caller that sees the ad close without one keeps waiting for it.
        if (isRewarded && !Sdk.WithholdsRewards)
            ReceivedReward?.Invoke(adUnitId, Reward, ad);
        Hidden?.Invoke(adUnitId, ad);
    }

    private async Task<AdErrorCode?> Display(AdNetworkAd ad, string? customData)
    {
        Sdk.IsShowingFullScreen = true;
        try
        {
            Displayed?.Invoke(ad.AdUnitIdentifier, ad);
            ReportImpression(ad);
            // The serial is read before the count goes up: the first show gets 0 and leaves
            // FullScreenShows at 1.
            var presentation = new AdPresentation(isRewarded, ad.Placement, Sdk.FullScreenShows++, customData);
            await (Sdk.Presenter?.PresentAsync(presentation) ?? FrameLoop.NextFrame());
            return null;
        }
        catch (Exception error)
        {
            // Whatever became of the card, the game must hear that the show is over.
            if (error is not OperationCanceledException)
                Log.Exception(error);
            return AdErrorCode.AdDisplayFailed;
        }
        finally
        {
            // Cleared on success and failure alike, and before Present raises the reward, Hidden
            // or DisplayFailed, so their handlers see no ad showing.
            Sdk.IsShowingFullScreen = false;
        }
    }
}
