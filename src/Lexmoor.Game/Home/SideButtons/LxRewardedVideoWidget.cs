/*
 * Works out on each frame how many gifts can be had and touches the badge only when that number
 * changes. Nothing happens until the player's data is initialized.
 */
namespace LexmoorSolitaire;

/// <summary>The side button of the daily gifts; its badge counts those that can be had now.</summary>
public sealed class LxRewardedVideoWidget : LxHomeButtonWidget
{
    private readonly LxHomeButtonNotificationCounterComponent _callout;
    /// <summary>
    /// Starts at -1 so that a first count of zero is passed on too.
    /// </summary>
    private int _lastCalloutCount = -1;

    public LxRewardedVideoWidget()
        : base(Art.Chest, Tone.Red, "Free")
    {
        Wear(Kit.Badge().As(out Node pip).As(out Label count).Hidden());
        _callout = Node.Add(new LxHomeButtonNotificationCounterComponent(pip, count));
    }

    protected override void OnUpdate()
    {
        if (!LxApp.Exists() || LxApp.Instance.PlayerData is not { Initialized: true } player)
            return;

        var logic = LxApp.Instance.GlobalLogic;
        // With 5 configured video rewards, 2 of them viewed while the ad timer runs, and the free
        // reward due, the badge shows 5 - 2 + 1 = 4. Once the ad timer has run out, the viewed
        // ones are no longer taken off.
        var count = LxApp.Instance.Configs.GetAdsServiceConfig().VideoViewRewards.Length;
        if (logic.RewardedAdTimer.SecondsRemaining() > 0)
            count -= player.Metagame.RewardedAdsViewed;
        if (logic.FreeRewardTimer.SecondsRemaining() <= 0)
            count++;

        if (count == _lastCalloutCount)
            return;
        _callout.ShowNotification(count);
        _lastCalloutCount = count;
    }
}
