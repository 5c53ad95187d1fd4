/*
 * Passes what the game reports to the library's event dispatcher, turning each ad reference into
 * its ad type through the given function. That conversion runs inside Shielded.Run together with
 * the dispatch.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Raises the game's reports as library events.</summary>
public sealed class MaxAdsGameAnalytics(
    IMaxAdsServiceEvents eventDispatcher,
    Func<AdReference, AdType> adTypeFromAdReference
) : IMaxAdsGameAnalytics
{
    public void ShowMiss(AdReference adReference, string placement, int retryCount, string reason) =>
        Shielded.Run(() =>
            eventDispatcher.AdShowMiss(adTypeFromAdReference(adReference), placement, retryCount, reason)
        );

    public void Rewarded(AdReference adReference, string placement, object reward) =>
        Shielded.Run(() => eventDispatcher.AdRewarded(adTypeFromAdReference(adReference), placement, reward));
}
