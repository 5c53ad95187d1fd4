namespace LexmoorSolitaire;

/// <summary>Suggests an update; whatever the answer, it is not asked again for the reminder period.</summary>
public sealed class LxStateRecommendedUpdateDialog : LxStateDialogBase<LxForcedUpdateDialog>
{
    public override string AnalyticsName => "stateRecommendedUpdateDialog";

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackRecommendedUpdateDialogShown();
        App.AdManager?.BlockInterstitialAds = true;
        Dialog.OkButton.SafeSetActive(LxStaticGameConfig.AndroidProdStoreUrl.Length > 0);
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        App.AdManager?.BlockInterstitialAds = false;
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        var nextTime = Time.LocalNow + App.Configs.GetRecommendedUpdateConfig().TimeToNextReminder;
        App.PlayerData.Metagame.UpdateRecommendedUpdateShowTime(nextTime);
        if (buttonType == ButtonType.Ok)
        {
            LxAnalytics.TrackRecommendedUpdateUpdateTapped();
            Logger.Log("...processing RecommendedUpdate for Android NON-EDITOR");
            App.NativeAppReviewHandler.DirectlyOpenStore();
        }
        else
            LxAnalytics.TrackRecommendedUpdateLaterTapped();
        CloseDialog();
    }
}
