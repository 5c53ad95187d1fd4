/*
 * Takes the player through the choice between the device's save and a cloud save, as a chain of
 * modal states that hand one SaveConflict along. The found dialog either keeps the cloud save at
 * once or opens the comparison, whose pick goes on to the confirmation. Resolve, in the shared
 * base, ends the chain by pushing the state that carries the choice out. OnWillStart has to run
 * before a state is pushed, because reading Conflict without one throws.
 */
namespace LexmoorSolitaire;

/// <summary>One of the dialogs in which the player chooses between two saves.</summary>
public abstract class LxStateSaveChoiceDialog<T> : LxStateAccountDialog<T>
    where T : LxUILayerableDialog
{
    private SaveConflict? _conflict;

    protected SaveConflict Conflict =>
        _conflict ?? throw new InvalidOperationException($"{this} was started without a conflict.");

    public void OnWillStart(SaveConflict conflict) => _conflict = conflict;

    protected override void OnReset() => _conflict = null;

    /// <summary>
    /// Turns the pick into a result, which holds the cloud save only if keepCloudSave is true. A
    /// sign-in's conflict goes to the login resolution; the other types concern a single account
    /// and go to its resolution.
    /// </summary>
    protected void Resolve(bool keepCloudSave)
    {
        LxAnalytics.TrackPlayerSaveChosenFromConflict(keepCloudSave, Conflict.Type);
        var result = Conflict.Choose(keepCloudSave);
        if (Conflict.Type == PlayerSaveConflictType.SocialLoginContention)
        {
            var merge = Get<LxStateLoginConflictResolution>();
            merge.OnWillStart(result);
            PushModal(merge);
        }
        else
        {
            var resolution = Get<LxStatePlayerSaveSingleAccountResolution>();
            resolution.OnWillStart(result, Conflict.Type, autoApplyReinstallCloudSave: false);
            PushModal(resolution);
        }
    }
}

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

    /// <summary>
    /// Buttons other than Ok matter only in a sign-in's conflict, where they call the sign-in off.
    /// For other types they do nothing, so the conflict cannot be dismissed here.
    /// </summary>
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

    /// <summary>
    /// Tells the resolver, if there is one, and lifts the pause on server saves before the dialogs
    /// close, so that the device's own save can be uploaded again.
    /// </summary>
    private void CancelSignIn()
    {
        LxAnalytics.TrackPlayerSaveSocialLoginConflictCanceled(Conflict.SocialPlatform.ToString());
        Conflict.Resolver?.Cancel();
        App.PlayerData.SetServerSavePause(false);
        CloseDialogStack(typeof(LxStateLoginChooseSignInDialog));
    }
}

/// <summary>Lets the player pick one of the two saves.</summary>
public sealed class LxStatePlayerSaveComparisonDialog : LxStateSaveChoiceDialog<LxHomePlayerSaveComparisonDialog>
{
    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        dialog.Present(SaveSummary.OfDevice(), SaveSummary.OfCloud(Conflict.CloudSave), Conflict.Type);
        Clicks.Bind(dialog.CurrentButton, () => dialog.IsCloudChosen = false);
        Clicks.Bind(dialog.CloudButton, () => dialog.IsCloudChosen = true);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
        {
            CloseDialog();
        }
        else if (Dialog.IsCloudChosen is { } keepCloudSave)
        {
            // A pick of the device's save is false, not null, so it matches the pattern above too;
            // only a missing pick stops here.
            var confirmation = Get<LxStatePlayerSaveConfirmDialog>();
            confirmation.OnWillStart(Conflict, keepCloudSave);
            PushModal(confirmation);
        }
    }
}

/// <summary>Has the player confirm their pick.</summary>
public sealed class LxStatePlayerSaveConfirmDialog : LxStateSaveChoiceDialog<LxHomePlayerSaveConfirmDialog>
{
    private bool _keepCloudSave;

    public void OnWillStart(SaveConflict conflict, bool keepCloudSave)
    {
        // Calls the base overload, so that Resolve finds its conflict.
        OnWillStart(conflict);
        _keepCloudSave = keepCloudSave;
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            Resolve(_keepCloudSave);
        else
            CloseDialog();
    }
}
