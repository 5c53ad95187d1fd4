namespace LexmoorSolitaire;

/// <summary>A dead end for a game that is too old for the server or for its save: it only points to the store.</summary>
public sealed class LxStateForcedUpdateDialog : LxStateDialogBase<LxUpdateRequiredDialog>
{
    private bool _saveVersionIsTooNew;

    public override string AnalyticsName => "stateForcedUpdateDialog";

    /// <summary>The screen of its own that the update loads; no state below it shows anything.</summary>
    public override UILayerStack Layers =>
        App.Scenes.ForcedUpdateDialog.GetViewNotNull<LxForcedUpdateDialogView>().Layers;

    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.None;

    /// <summary>Loads the screen and returns this state, ready for <paramref name="from"/> to start or push.</summary>
    public static async Task<LxStateForcedUpdateDialog> LoadAsync(VtState from, bool saveVersionTooNew)
    {
        await App.Screens.LoadForcedUpdateDialog();
        var state = from.Get<LxStateForcedUpdateDialog>();
        state._saveVersionIsTooNew = saveVersionTooNew;
        return state;
    }

    protected override void OnStart(VtState? previous)
    {
        App.Analytics.ApplicationInteractive(Logger);
        App.PerformanceAnalytics.OnBootEnd(
            nameof(LxStateForcedUpdateDialog),
            App.PlayerData.MainPath.UnlockedLevelIndex
        );
        LxAnalytics.TrackForcedUpdateDialogShown();
        App.AdManager?.BlockInterstitialAds = true;
        Dialog.Body.Text = _saveVersionIsTooNew
            ? "You have save data from a newer version of the game than we detect on this device.\n\nPlease upgrade to the newest version to continue."
            : "Install the latest version to continue.";
        OnClickAnyTime(Dialog.QuitButton, Application.Quit);
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        App.AdManager?.BlockInterstitialAds = false;
        base.OnStop(next);
    }

    // There is no way back: the update is the only answer, and it leaves the dialog open.
    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok)
            return;
        Logger.Log("On ForcedUpdate clicked...");
        LxAnalytics.TrackForcedUpdateDialogClicked();
        Logger.Log("...processing ForcedUpdate for Android NON-EDITOR");
        App.NativeAppReviewHandler.DirectlyOpenStore();
    }
}
