/*
 * Runs the dialog that RecommendedUpdateGreeting returns when a newer version is recommended and
 * the stored reminder time has passed. Either answer moves that time forward and closes the
 * dialog; Ok also opens the store. Interstitial ads are blocked from start to stop.
 */
namespace LexmoorSolitaire;

/// <summary>Suggests an update; whatever the answer, it is not asked again for the reminder period.</summary>
public sealed class LxStateRecommendedUpdateDialog : LxStateDialogBase<LxForcedUpdateDialog>
{
    public override string AnalyticsName => "stateRecommendedUpdateDialog";

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackRecommendedUpdateDialogShown();
        // With no ad manager the assignment is skipped; OnStop must undo it, or interstitials
        // would stay blocked.
        App.AdManager?.BlockInterstitialAds = true;
        // Without a store page there is nothing to update from, and the dialog only closes.
        Dialog.OkButton.SafeSetActive(LxStaticGameConfig.AndroidProdStoreUrl.Length > 0);
        Dialog.CloseButton.SafeSetActive(true);
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        App.AdManager?.BlockInterstitialAds = false;
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        switch (buttonType)
        {
            case ButtonType.Cancel:
                LxAnalytics.TrackRecommendedUpdateLaterTapped();
                UpdateNextTimeToShow();
                break;
            case ButtonType.Ok:
                LxAnalytics.TrackRecommendedUpdateUpdateTapped();
                UpdateNextTimeToShow();
                OnUpdateClicked();
                break;
            default:
                // Throws before CloseDialog, so a new button type needs its own case here.
                throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, null);
        }
        CloseDialog();
    }

    /// <summary>
    /// Counts from the answer, not from the showing: with a 24-hour period, an answer at 10:00
    /// holds the dialog back until 10:00 the next day. The time is local, as is the clock
    /// RecommendedUpdateGreeting compares it with.
    /// </summary>
    private static void UpdateNextTimeToShow() =>
        App.PlayerData.Metagame.UpdateRecommendedUpdateShowTime(
            Time.LocalNow + App.Configs.GetRecommendedUpdateConfig().TimeToNextReminder
        );

    private void OnUpdateClicked()
    {
        Logger.Log("...processing RecommendedUpdate for Android NON-EDITOR");
        App.NativeAppReviewHandler.DirectlyOpenStore();
    }
}
