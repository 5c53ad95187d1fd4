/*
 * Starts the player's choice with the cloud save's figures. Ok resolves the conflict in the
 * cloud's favor without a further confirmation, while Compare hands the same conflict to the
 * comparison state.
 */
namespace LexmoorSolitaire;

/// <summary>Offers the cloud save that was found.</summary>
public sealed class LxStatePlayerSaveFoundDialog : LxStateSaveChoiceDialog<LxHomePlayerSaveFoundDialog>
{
    protected override bool BlocksAds => true;

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackPlayerSaveFoundDialogViewed(Conflict.Type);
        Dialog.Present(SaveSummary.OfCloud(Conflict.CloudSave), Conflict.Type);
        Clicks.Bind(Dialog.CompareSavesButton, Compare);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            Resolve(keepCloudSave: true);
        else if (Conflict.Type == PlayerSaveConflictType.SocialLoginContention)
            CancelSignIn();
    }

    private void Compare()
    {
        var comparison = Get<LxStatePlayerSaveComparisonDialog>();
        comparison.OnWillStart(Conflict);
        PushModal(comparison);
    }

    private void CancelSignIn()
    {
        LxAnalytics.TrackPlayerSaveSocialLoginConflictCanceled(Conflict.SocialPlatform.ToString());
        Conflict.Resolver?.Cancel();
        // Server saves resume because the device's save stays in use once the sign-in is dropped.
        App.PlayerData.SetServerSavePause(false);
        CloseDialogStack(typeof(LxStateLoginChooseSignInDialog));
    }
}
