/*
 * Creates one action per ad type on a shared connector; each subscribes to its SDK events as it is
 * constructed.
 */
namespace Corvane.AdMediation;

/// <summary>Builds the action of each ad type.</summary>
public static class AdActionFactory
{
    public static Dictionary<AdType, IAdAction> Create(IMaxApi connector) =>
        new()
        {
            [AdType.Banner] = new BannerAdAction(connector),
            [AdType.Interstitial] = new InterstitialAdAction(connector),
            [AdType.Reward] = new RewardAdAction(connector),
        };
}
