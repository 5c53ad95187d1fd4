namespace LexmoorSolitaire;

/// <summary>What a tap on the shop's prize wheel leads to.</summary>
internal static class ShopSpinner
{
    private static LxApp App => LxApp.Instance;
    private static LxMetagameController Metagame => App.PlayerData.Metagame;

    /// <summary>The dialog to push, its payload set; null when the spin needs a video and none is ready.</summary>
    public static VtState? OnDailySpinnerButtonClicked(this VtState shop, bool showShopUI)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
        LxDailyClocks.KeepWithinReach();
        var isDailySpin = Metagame.HasFreeDailyPrizeSpin;
        if (isDailySpin)
            UseFreeSpin();
        else if (!Metagame.HasExtraSpins)
        {
            LxAnalytics.TrackDailySpinClicked(extraSpin: false, noMoreSpins: true);
            App.StateMachine.SetPayload(new LxStateOutOfSpinsPopup.OutOfSpinsPayload(showShopUI));
            return shop.Get<LxStateOutOfSpinsPopup>();
        }
        else if (App.AdManager?.IsRewardedAvailable is var answer and not AdAvailableReason.Available)
        {
            App.AdManager?.TrackShowMissRewarded(LxGlobalLogic.PLACEMENT_SPINAGAIN, answer.GetValueOrDefault());
            return null;
        }

        LxAnalytics.TrackDailySpinClicked(extraSpin: !isDailySpin, noMoreSpins: false);
        App.StateMachine.SetPayload(new LxStatePrizeWheelDialog.Payload(isDailySpin, showShopUI));
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.WheelTap);
        return shop.Get<LxStatePrizeWheelDialog>();
    }

    private static void UseFreeSpin()
    {
        var next = App.Cheats.UnlimitedDailyPrizeSpins
            ? 0
            : Utilities.EpochInSecondsUTC() + App.Configs.Prototype.RewardsConfig.DailyGiftRefreshTimeSecs;
        Metagame.UpdateNextDailyGiftRewardTime(next);
        Metagame.UpdateExtraSpins(1);
        Metagame.UpdateNextExtraSpinsRefreshTime(next);
    }
}
