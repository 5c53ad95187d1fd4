/*
 * Turns a banner's AdReference into its ad unit id through the supplied function before asking the
 * SDK, while screen-wide measures come from the utils object and need no reference.
 */
using Motor;

namespace Corvane.AdMediation;

/// <summary>Asks the ad SDK about the ad unit of a banner reference.</summary>
public sealed class MaxAdsBannerAggregate(
    IMaxApi maxApi,
    IMaxSdkUtilsConnector utils,
    Func<AdReference, string> adUnitIdOf
) : IMaxAdsBannerAggregate
{
    public Rect GetBannerLayout(AdReference adReference) => maxApi.GetBannerLayout(adUnitIdOf(adReference));

    public float GetAdaptiveBannerHeight() => utils.GetAdaptiveBannerHeight();

    public float GetScreenDensity() => utils.GetScreenDensity();

    public void SetBannerBackgroundColor(AdReference adReference, Color color) =>
        maxApi.SetBannerBackgroundColor(adUnitIdOf(adReference), color);
}
