/*
 * Decides which seasonal card back is on offer, whether the timed unlock still runs and which back
 * is therefore shown. The offer comes from the config and the unlock from the save controller, and
 * both are measured against GetCurrentLocalTime. Views ask GetCurrentSelectedCardBack, while a
 * level takes its back from CachedCardBack, which SetCachedCardBackToCurrent must fill beforehand.
 * Both paths run RefreshAndSelect, which also resets an expired unlock in the save data.
 */
namespace LexmoorSolitaire;

/// <summary>The rules of the seasonal card back: which is on offer today, and whether the player has it unlocked.</summary>
public sealed class LxCardBacksModel
{
    private static readonly VtLogger Logger = new(nameof(LxCardBacksModel));

    public enum UnlockType
    {
        Coins,
        RV,
    }

    /// <summary>Fixed when a level is loaded, so that an unlock which runs out meanwhile changes nothing on the table.</summary>
    public LxCardBackType CachedCardBack { get; private set; }
    public LxCardBackSaveController CardBackSaveController => App.PlayerData.CardBackController;
    public bool CardBackTimerActive => IsTimerActive();
    /// <summary>
    /// Needs a running unlock as well as the worn flag, so a flag left on after expiry has no
    /// effect.
    /// </summary>
    public bool CardBackEquipped => IsTimerActive() && CardBackSaveController.IsCardBackEquipped;
    public int UnlockCostCoins => Config.PurchaseCostCoins;
    public int UnlockDurationHours => Config.UnlockDurationHours;
    /// <summary>
    /// A cost of 0 or less means a video, and 1 or more means coins.
    /// </summary>
    public UnlockType UnlockMethod => UnlockCostCoins < 1 ? UnlockType.RV : UnlockType.Coins;

    private static LxApp App => LxApp.Instance;
    private static LxCardBacksConfig Config => App.Configs.GetCardBacksConfig();

    public bool InternetCheck() => App.InternetConnectivityService.Connected() && App.ServerTime.IsServerTimeAvailable;

    public bool FeatureAvailable() =>
        LxGameFeature.CardBacks.IsEnabled() && GetCurrentOfferedCardType() != LxCardBackType.Default;

    /// <summary>The offset is subtracted, not added. Saved expiry times are on this clock, so it has to stay that way.</summary>
    public DateTime GetCurrentLocalTime() => LxConfigContext.Current.UtcNow - LxServerTimeUtils.LocalTimeZoneOffset;

    public LxCardBackType GetCurrentOfferedCardType()
    {
        // Only the date is compared and both ends count, so an offer from the 1st to the 3rd at
        // midnight still holds late on the 3rd. Where offers overlap, the first in the list wins.
        var today = GetCurrentLocalTime().Date;
        return Config.CardBacksOfferData.Find(offer => offer.StartDate <= today && offer.EndDate >= today)?.CardBackType
            ?? LxCardBackType.Default;
    }

    /// <summary>
    /// The comparison is strict: at the exact expiry time the unlock is already over.
    /// </summary>
    public bool IsTimerActive() => CardBackSaveController.ExpireTime > GetCurrentLocalTime();

    public TimeSpan GetCardBackActiveTimeRemaining() =>
        IsTimerActive() ? CardBackSaveController.ExpireTime - GetCurrentLocalTime() : TimeSpan.Zero;

    /// <summary>
    /// Shows the remaining time while an unlock runs, otherwise what a new one takes: "Watch" for a
    /// video or the coin price.
    /// </summary>
    public string GetCardBackTimerOrUnlockString() =>
        IsTimerActive()
            ? Utilities.FormatTimePrettyDaysShortString((float)GetCardBackActiveTimeRemaining().TotalSeconds)
        : UnlockMethod == UnlockType.RV ? "Watch"
        : $"<sprite=\"RichLabel_Sprites\" index=0> {UnlockCostCoins}";

    /// <summary>
    /// Besides the expiry time, the reset switches the worn flag off; activating an unlock switches
    /// it on again.
    /// </summary>
    public void RefreshSelectedCardBack()
    {
        if (!IsTimerActive())
            CardBackSaveController.ResetCardBack();
    }

    /// <summary>What views outside a level show; offline that is always the default.</summary>
    public LxCardBackType GetCurrentSelectedCardBack() => InternetCheck() ? RefreshAndSelect() : LxCardBackType.Default;

    /// <summary>
    /// Unlike GetCurrentSelectedCardBack, this makes no connection check, so a running unlock
    /// counts offline too.
    /// </summary>
    public void SetCachedCardBackToCurrent() => CachedCardBack = RefreshAndSelect();

    public void ToggleCardBackEquippedStatus() =>
        CardBackSaveController.SetEquippedStatus(!CardBackSaveController.IsCardBackEquipped);

    /// <summary>
    /// The hours count from now and replace any time left: with 24 hours, unlocking at 10:00 lasts
    /// until 10:00 the next day. Taking payment is left to the caller.
    /// </summary>
    public void OnActivateCurrentCardBack() =>
        CardBackSaveController.ActivateCardBack(GetCurrentLocalTime().AddHours(UnlockDurationHours));

    public void CheatActivateCardBack()
    {
        Logger.Log($"Cheat activating card back: {GetCurrentOfferedCardType()} for {UnlockDurationHours} hours.");
        OnActivateCurrentCardBack();
    }

    public void CheatEquipCardBack(bool equip)
    {
        Logger.Log($"Cheat setting equip status of card back to: {equip}");
        CardBackSaveController.SetEquippedStatus(equip);
    }

    /// <summary>
    /// Also forgets the two card back tutorial steps, so they no longer count as seen.
    /// </summary>
    public void CheatResetCardBack()
    {
        Logger.Log("Resetting card backs");
        CardBackSaveController.ResetCardBack();
        App.PlayerData.Tutorial.RemoveTutorialStepSeen("FTUE_CardBacks_Unlock");
        App.PlayerData.Tutorial.RemoveTutorialStepSeen("FTUE_CardBacks_Help");
    }

    public void SetTimeRemainingTo1m()
    {
        Logger.Log("Setting current card back to unlocked for 1 min");
        CardBackSaveController.ActivateCardBack(GetCurrentLocalTime().AddMinutes(1));
    }

    private LxCardBackType RefreshAndSelect()
    {
        RefreshSelectedCardBack();
        // The save data holds no type for the timed unlock, so the back worn is the one on offer
        // today. If the offer changes during an unlock, the back changes with it, and with no
        // offer it is the default.
        return CardBackEquipped ? GetCurrentOfferedCardType() : LxCardBackType.Default;
    }
}
