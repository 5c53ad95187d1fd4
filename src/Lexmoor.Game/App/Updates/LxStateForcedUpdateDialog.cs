namespace LexmoorSolitaire;

/// <summary>A dead end for a game that is too old for the server or for its save: it only points to the store.</summary>
public sealed class LxStateForcedUpdateDialog : VtState
{
    private bool _saveVersionIsTooNew;

    public override string AnalyticsName => "stateForcedUpdateDialog";

    private static LxApp App => LxApp.Instance;

    private static LxForcedUpdateDialogView View =>
        App.Scenes.ForcedUpdateDialog.GetViewNotNull<LxForcedUpdateDialogView>();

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
        View.SetBodyText(
            _saveVersionIsTooNew
                ? "You have save data from a newer version of the game than we detect on this device.\n\nPlease upgrade to the newest version to continue."
                : "Install the latest version to continue."
        );
        View.InTransition.Play();
        View.Button.Clicked += OnUpdateClicked;
        View.QuitButton.Clicked += Application.Quit;
    }

    protected override void OnStop(VtState? next)
    {
        View.Button.Clicked -= OnUpdateClicked;
        View.QuitButton.Clicked -= Application.Quit;
        App.AdManager?.BlockInterstitialAds = false;
    }

    private void OnUpdateClicked()
    {
        Logger.Log("On ForcedUpdate clicked...");
        LxAnalytics.TrackForcedUpdateDialogClicked();
        Logger.Log("...processing ForcedUpdate for Android NON-EDITOR");
        App.NativeAppReviewHandler.DirectlyOpenStore();
    }
}
