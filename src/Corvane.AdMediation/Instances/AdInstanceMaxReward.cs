/*
 * Adds the reward callback to the full-screen behaviour. The base class clears IsRewardAvailable
 * when an ad is about to show, this class sets it when the reward arrives, and
 * AdInstanceMaxEventHandler reads it at closing.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A full-screen ad unit that remembers whether its latest ad granted the reward.</summary>
public sealed class AdInstanceMaxReward(
    string adUnitId,
    AdType adType,
    AdPosition adPosition,
    bool disabled,
    IRewardAdAction action
) : AdInstanceMaxInterstitial(adUnitId, adType, adPosition, disabled, action), IAdInstanceMaxReward
{
    private readonly IRewardAdAction _action = action;

    public event AdRewardEvent? AdRewardAvailable;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _action.AdRewardAvailable += OnRewardAvailable;
    }

    protected override void UnRegisterEvents()
    {
        base.UnRegisterEvents();
        _action.AdRewardAvailable -= OnRewardAvailable;
    }

    private void OnRewardAvailable(string adUnitId, string placement, AdNetworkReward reward, AdNetworkAd ad)
    {
        if (!Accept(adUnitId, $"Ad reward available for unit: {adUnitId}, Reward Amount: {reward.Amount}"))
            return;
        // Set before the event, so that handlers which read the flag already see the reward.
        IsRewardAvailable = true;
        AdRewardAvailable?.Invoke(adUnitId, placement, reward, ad);
    }
}
