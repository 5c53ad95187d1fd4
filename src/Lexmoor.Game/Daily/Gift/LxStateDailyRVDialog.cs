/*
 * Runs the daily gifts dialog: it wires the buttons, follows the two clocks and grants the
 * rewards. OnStart draws the dialog and remembers the seconds left on each clock, and Update
 * redraws only when those change. A tap on the free gift restarts its clock and goes straight to
 * CollectAsync; a video tap first has to come back from the ad as shown and rewarded. CollectAsync
 * adds the currency and plays the flight with the dialog locked.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Hands out the free gift on its countdown, and a reward for each video watched in the day's cycle.</summary>
/// <remarks>Both clocks are whole Unix seconds of the device's UTC clock.</remarks>
public sealed class LxStateDailyRVDialog : LxStateDialogBase<LxDailyRVDialog>, IVtUpdater, ILxTutorialState
{
    private const int SecondsPerMinute = 60;

    private readonly List<(LxButton Button, Action Handler)> _collectHandlers = [];
    private LxCoinsHudDialog? _coinsHud;
    /// <summary>
    /// The coin counter's state from before this dialog, put back by OnStop.
    /// </summary>
    private bool _coinsHudClickable;
    /// <summary>
    /// Seconds left when last seen, so that Update can tell when a whole second has passed.
    /// </summary>
    private int _lastFreeRewardTimeRemaining;
    private int _lastRewardedAdTimeRemaining;

    public bool UpdateEnabled { get; set; } = true;

    public override Button? DefaultBackButton => Dialog.QuitButton;

    // The dialog sounds as it opens, before its way in starts; the way in stays quiet, or the sound would play twice.
    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.None;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.CoinsWidgetHud, DialogId];

    private static LxGlobalLogic Logic => App.GlobalLogic;
    private static LxAdsServiceConfig Ads => App.Configs.GetAdsServiceConfig();

    /// <summary>
    /// Zero when there is no leagues service. Read afresh at each use, so the amount granted
    /// follows the league at that moment.
    /// </summary>
    private static float Multiplier =>
        App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
            LxTeamLeaguesServerConfig.MultiplierType.RvGift,
            out _,
            out _
        ) ?? 0;

    private void ShowPerk()
    {
        // The defaults are needed because the out arguments stay unset when there is no leagues
        // service to call.
        var tier = 0;
        var name = "";
        var multiplier =
            App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.RvGift,
                out tier,
                out name
            ) ?? 0;
        Dialog.TeamTierPerkPanel.SetupTeamTierPerkWidget(multiplier, tier, name, "Daily Reward Bonus +{0}%");
    }

    protected override void OnReset() => (_lastFreeRewardTimeRemaining, _lastRewardedAdTimeRemaining) = (0, 0);

    protected override void OnStart(VtState? previous)
    {
        _coinsHud = Layers.Get<LxCoinsHudDialog>(UILayerableId.CoinsWidgetHud);
        PlaySound(LxSoundId.Popup);
        // Comes before the clocks are read, so the seconds remembered below are those left after
        // this call.
        LxDailyClocks.KeepWithinReach();
        _lastFreeRewardTimeRemaining = Logic.FreeRewardTimer.SecondsRemaining();
        _lastRewardedAdTimeRemaining = Logic.RewardedAdTimer.SecondsRemaining();
        // A finished clock starts a new cycle. The count must go back to 0 before the dialog is
        // drawn, or the row would still show the watched videos.
        if (_lastRewardedAdTimeRemaining == 0)
            Player.Metagame.SetRewardedAdsViewed(0);

        ShowPerk();
        Dialog.UpdateFromPlayerData(Multiplier);
        // The gift sounds as it flies, so the free button does not click as well.
        OnClick(Dialog.FreeRewardButton.Button, OnFreeRewardClicked, soundsItself: true);
        OnClick(Dialog.TeamTierPerkPanel.TeamPerkTooltipButton, PushModal<LxStateTeamTierPerksPanel>);
        // Each pass has its own index, so every handler keeps its own number, counted from 1.
        foreach (var (index, panel) in Dialog.CollectButtons.Index())
            OnClick(panel.Button, () => OnCollectClicked(index + 1).Forget(), soundsItself: true);
        // Saved before it is switched off, or OnStop would restore the wrong state.
        _coinsHudClickable = _coinsHud.CoinsWidget.ClickableState;
        _coinsHud.CoinsWidget.SetClickableState(false);
        LxAnalytics.TrackRVModalNavEvent("rvModalOpen", "homeRVModal", "home");
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            return;
        LxAnalytics.TrackRVModalNavEvent("rvModalClose", "home", "home");
        CloseDialog();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // The HUD is null if OnStart never ran.
        _coinsHud?.CoinsWidget.SetClickableState(_coinsHudClickable);
    }

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);

        var free = Logic.FreeRewardTimer.SecondsRemaining();
        // Going from 61 to 60 only rewrites the countdown; going from 1 to 0 swaps it for the
        // button. A fresh claim, from 0 upwards, brings the countdown back the same way.
        if (free != _lastFreeRewardTimeRemaining)
        {
            if (free == 0)
                Dialog.FreeRewardButton.SetRewardAvailability(true, 0);
            else
                Dialog.FreeRewardButton.SetRewardAvailability(false, free);
            _lastFreeRewardTimeRemaining = free;
        }

        var videos = Logic.RewardedAdTimer.SecondsRemaining();
        if (videos != _lastRewardedAdTimeRemaining)
        {
            Dialog.RVCountdownArea.SetActive(videos > 0);
            // At zero the whole dialog is redrawn; otherwise only the label changes.
            if (videos == 0)
                Dialog.UpdateFromPlayerData(Multiplier);
            else
                Dialog.RVCountdownLabel.Text = Utilities.FormatTimePretty(videos);
            _lastRewardedAdTimeRemaining = videos;
        }
    }

    private void OnFreeRewardClicked()
    {
        // Checked against the clock itself, as the button may lag behind it until the next Update.
        if (Logic.FreeRewardTimer.SecondsRemaining() > 0)
            return;
        LxAnalytics.TrackRVModalNavEvent("rvModalFreeNode", "homeRVModal", "homeRVModal");
        // The clock is restarted before the grant, so a second tap is turned away by the check
        // above. A duration of 240 minutes puts the next gift 14400 seconds from now.
        Player.Metagame.SetNextFreeDailyRewardTime(
            Utilities.EpochInSecondsUTC() + Ads.FreeDailyRewardRefreshDuration * SecondsPerMinute
        );
        CollectAsync(Ads.FreeDailyReward, "rvModalFreeNode", adNumber: 0).Forget();
    }

    private async Task OnCollectClicked(int number)
    {
        // Only the next video in order passes: with one watched, number 2 does, while 1 and 3
        // return.
        if (number != Player.Metagame.RewardedAdsViewed + 1 || number > Ads.VideoViewRewards.Length)
            return;
        LxAnalytics.TrackRVModalNavEvent($"rvModalWatch{number}", "homeRVModal", "home");
        // Locked before the wait, so no other gift can be tapped while the ad is up.
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CollectRvReward);
        var reward = Ads.VideoViewRewards[number - 1];
        // Without an ad manager the default is (false, false), which leads to the no-ads dialog,
        // as does an ad closed without its reward.
        var (shown, rewarded) = App.AdManager is { } ads ? await ads.ShowRewarded($"RVmodalWatch{number}") : default;
        if (shown && rewarded)
        {
            Player.Metagame.SetRewardedAdsViewed(number);
            // Only the first video of a cycle starts the clock. Later ones find it running and
            // leave it, so they do not push the next cycle back.
            if (Logic.RewardedAdTimer.SecondsRemaining() == 0)
            {
                Player.Metagame.SetNextRewardedAdTime(
                    Utilities.EpochInSecondsUTC() + Ads.RewardedAdRefreshDuration * SecondsPerMinute
                );
            }
            Dialog.UpdateFromPlayerData(Multiplier);
            // A failure in the grant or its flight is logged here, so that the unlocking below
            // still happens.
            try
            {
                await CollectAsync(reward, $"rvModalWatch{number}", number);
            }
            catch (Exception error)
            {
                Logger.LogError(error);
            }
        }
        else
            PushModal<LxStateNoAdsNowDialog>();
        Dialog.Interactable(true);
    }

    private async Task CollectAsync(LxRVReward reward, string context, int adNumber)
    {
        // Needed even after OnCollectClicked has locked the dialog, because the redraw in between
        // makes the next video's button tappable again.
        Dialog.Interactable(false);
        var amount = reward.GetRewardAmountWithMultiplier(Multiplier);
        var currency = Inventory.GetCurrencyController(reward.Reward.ConvertToInventoryId());
        currency.Add(amount, amount, context);
        // Number 2 flies from the icon of CollectButtons[1]; 0 stands for the free gift.
        var from =
            adNumber > 0 && adNumber <= Dialog.CollectButtons.Length
                ? Dialog.CollectButtons[adNumber - 1].RewardIcon.Node
                : Dialog.FreeRewardButton.RewardIcon.Node;
        if (Dialog.DooberFor(reward.Reward, from) is not { } doober)
        {
            // A reward with no flight, such as lives, is shown at once.
            currency.RedeemPending(amount);
            // With no flight to follow, the pending amount is redeemed and the counters refreshed
            // here, and the dialog must be unlocked before returning.
            View.RefreshCounters();
            Dialog.Interactable(true);
            Logger.LogError($"Unhandled reward type being granted by daily RV: {reward.Reward}");
            return;
        }
        var boosters = View.Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);
        LxDooberTarget target;
        if (reward.Reward == CurrencyRewardType.Coins)
            target = View.DoobersCoins;
        else
        {
            // A booster's target comes in first, and the gift sounds as it sets off towards it.
            View.Layers.PushDisplayState([.. GetDisplayState(), UILayerableId.DooberTargetsHUD]);
            target = boosters.ShowOnly(reward.Reward);
            await boosters.InAnimation.TryPlayAsync();
        }
        PlaySound(LxSoundId.CollectDailyReward);
        await ILxStateRewardDoobers.AnimateDoobers(
            reward.Reward,
            amount,
            doober,
            target,
            Inventory,
            View.CoinsWidget,
            View.HeartsWidget
        );
        // Undoes the display state pushed for a booster. Coins pushed none, so popping for them
        // would remove another's state.
        if (reward.Reward != CurrencyRewardType.Coins)
        {
            await boosters.OutAnimation.TryPlayAsync();
            boosters.HideAll();
            View.Layers.PopState();
        }
        Dialog.Interactable(true);
    }
}
