/*
 * Decides which dialog a tap on the wheel leads to: a free spin is booked at once, a player
 * without spins gets the out-of-spins popup, and an extra spin needs a rewarded video. The payload
 * is on the state machine before the dialog is returned, so the caller has only to push it.
 */
namespace LexmoorSolitaire;

/// <summary>What a tap on the shop's prize wheel leads to.</summary>
internal static class ShopSpinner
{
    /// <summary>The dialog to push, its payload set; null when the spin needs a video and none is ready.</summary>
    public static VtState? OnDailySpinnerButtonClicked(this VtState shop, LxApp app, bool showShopUI)
    {
        var metagame = app.PlayerData.Metagame;
        LxDailyClocks.KeepWithinReach();
        // Kept from before UseFreeSpin rewrites the spin records, because the analytics and the
        // payload below must still tell a free spin from an extra one.
        var isDailySpin = metagame.HasFreeDailyPrizeSpin;
        if (isDailySpin)
            UseFreeSpin(app);
        else if (!metagame.HasExtraSpins)
        {
            LxAnalytics.TrackDailySpinClicked(extraSpin: false, noMoreSpins: true);
            app.StateMachine.SetPayload(new LxStateOutOfSpinsPopup.OutOfSpinsPayload(showShopUI));
            return shop.Get<LxStateOutOfSpinsPopup>();
        }
        else if (app.AdManager?.IsRewardedAvailable is var answer and not AdAvailableReason.Available)
        {
            // Without an ad manager the answer is null, which also counts as not available, so the
            // tap ends here untracked.
            app.AdManager?.TrackShowMissRewarded(LxGlobalLogic.PLACEMENT_SPINAGAIN, answer.GetValueOrDefault());
            return null;
        }

        LxAnalytics.TrackDailySpinClicked(extraSpin: !isDailySpin, noMoreSpins: false);
        app.StateMachine.SetPayload(new LxStatePrizeWheelDialog.Payload(isDailySpin, showShopUI));
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.WheelTap);
        return shop.Get<LxStatePrizeWheelDialog>();
    }

    private static void UseFreeSpin(LxApp app)
    {
        var metagame = app.PlayerData.Metagame;
        // With a refresh of 3600 seconds, a spin at 10000 moves both times to 13600; the cheat
        // sets them to 0.
        var next = app.Cheats.UnlimitedDailyPrizeSpins
            ? 0
            : Utilities.EpochInSecondsUTC() + app.Configs.Prototype.RewardsConfig.DailyGiftRefreshTimeSecs;
        metagame.UpdateNextDailyGiftRewardTime(next);
        metagame.UpdateExtraSpins(1);
        metagame.UpdateNextExtraSpinsRefreshTime(next);
    }
}
