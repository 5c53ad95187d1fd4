/*
 * Connects the full-screen show logic of the base class to the SDK's interstitial calls and
 * events. ShowAdTask asks IsAdReady, then calls PerformShow and waits. The handlers subscribed
 * here end that wait.
 */
namespace Corvane.AdMediation;

/// <summary>Shows interstitials.</summary>
public sealed class InterstitialAdAction(IMaxApi connector) : FullScreenAdAction(connector)
{
    /// <summary>
    /// Asked at the start of a show; false ends it as a Miss with the reason noFill, before
    /// AdAboutToShow is raised.
    /// </summary>
    public override bool IsAdReady(string adUnitId) => Connector.IsInterstitialAdReady(adUnitId);

    protected override void PerformShow(string adUnitId, AdParameter? adParameter)
    {
        LogShowCall("ShowInterstitial", adUnitId, adParameter);
        Connector.ShowInterstitial(adUnitId, adParameter?.Placement, adParameter?.CustomData?.ToString());
    }

    protected override void RegisterAdCallbacks()
    {
        Connector.InterstitialOnAdDisplayedEvent += HandleOnAdDisplayedEvent;
        // This event and the hidden one below mark the show complete. Without them its task would
        // wait until the action is disposed.
        Connector.InterstitialOnAdDisplayFailedEvent += HandleOnAdDisplayedFailedEvent;
        Connector.InterstitialOnAdHiddenEvent += HandleOnAdHidden;
        Connector.InterstitialOnAdClickedEvent += HandleOnAdClicked;
        Connector.InterstitialOnAdRevenuePaidEvent += HandleOnAdRevenuePaid;
        Connector.InterstitialOnAdReviewCreativeIdGeneratedEvent += HandleOnAdReviewCreativeIdGeneratedEvent;
    }

    protected override void UnregisterAdCallBacks()
    {
        Connector.InterstitialOnAdDisplayedEvent -= HandleOnAdDisplayedEvent;
        Connector.InterstitialOnAdDisplayFailedEvent -= HandleOnAdDisplayedFailedEvent;
        Connector.InterstitialOnAdHiddenEvent -= HandleOnAdHidden;
        Connector.InterstitialOnAdClickedEvent -= HandleOnAdClicked;
        Connector.InterstitialOnAdRevenuePaidEvent -= HandleOnAdRevenuePaid;
        Connector.InterstitialOnAdReviewCreativeIdGeneratedEvent -= HandleOnAdReviewCreativeIdGeneratedEvent;
    }
}
