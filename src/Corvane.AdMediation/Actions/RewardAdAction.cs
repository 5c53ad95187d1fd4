/*
 * Connects the full-screen show logic of the base class to the SDK's rewarded calls and events,
 * and adds the granting of the reward. The show itself runs in the base class, from the readiness
 * check to the hidden or failed callback. A reward arrives as a separate callback, which marks the
 * result of the unit's latest show and then raises AdRewardAvailable.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Shows rewarded ads.</summary>
public sealed class RewardAdAction(IMaxApi connector) : FullScreenAdAction(connector), IRewardAdAction
{
    public event AdRewardEvent? AdRewardAvailable;

    public override bool IsAdReady(string adUnitId) => Connector.IsRewardAdReady(adUnitId);

    protected override void PerformShow(string adUnitId, AdParameter? adParameter)
    {
        LogShowCall("ShowReward", adUnitId, adParameter);
        Connector.ShowReward(adUnitId, adParameter?.Placement, adParameter?.CustomData?.ToString());
    }

    protected override void RegisterAdCallbacks()
    {
        Connector.RewardOnAdDisplayedEvent += HandleOnAdDisplayedEvent;
        Connector.RewardOnAdDisplayFailedEvent += HandleOnAdDisplayedFailedEvent;
        Connector.RewardOnAdHiddenEvent += HandleOnAdHidden;
        Connector.RewardOnAdClickedEvent += HandleOnAdClicked;
        Connector.RewardOnAdRevenuePaidEvent += HandleOnAdRevenuePaid;
        // Receiving the reward does not end the show; the task still waits for the hidden or
        // failed event.
        Connector.RewardOnAdReceivedRewardEvent += HandleOnAdRewardAvailable;
        Connector.RewardOnAdReviewCreativeIdGeneratedEvent += HandleOnAdReviewCreativeIdGeneratedEvent;
    }

    protected override void UnregisterAdCallBacks()
    {
        Connector.RewardOnAdDisplayedEvent -= HandleOnAdDisplayedEvent;
        Connector.RewardOnAdDisplayFailedEvent -= HandleOnAdDisplayedFailedEvent;
        Connector.RewardOnAdHiddenEvent -= HandleOnAdHidden;
        Connector.RewardOnAdClickedEvent -= HandleOnAdClicked;
        Connector.RewardOnAdRevenuePaidEvent -= HandleOnAdRevenuePaid;
        Connector.RewardOnAdReceivedRewardEvent -= HandleOnAdRewardAvailable;
        Connector.RewardOnAdReviewCreativeIdGeneratedEvent -= HandleOnAdReviewCreativeIdGeneratedEvent;
    }

    private void HandleOnAdRewardAvailable(string adUnitId, AdNetworkReward reward, AdNetworkAd ad)
    {
        // Recorded before subscribers run, so that one that throws cannot lose the reward. The
        // lookup also works after the ad was hidden, since a result stays stored until a newer
        // show of the unit replaces it.
        ResultFor("ShowTaskRewarded", adUnitId)?.SetRewardAvailable(true);
        try
        {
            AdRewardAvailable?.Invoke(adUnitId, ad.Placement, reward, ad);
        }
        catch (Exception error)
        {
            // A subscriber's exception is logged and goes no further, so it does not reach the
            // connector code that raised the event.
            BWDebugAds.LogException(error);
        }
    }
}
