/*
 * Fills the basic info dialog with the message carried in the payload, which the profile editor's
 * state passes when it pushes this one. OnStart reads that payload, and its FromLeaderboard flag
 * also decides which dialogs GetDisplayState lists along with this one.
 */
namespace LexmoorSolitaire;

/// <summary>Says why a name was refused; either button closes it.</summary>
public class LxStateHomePlayerInputFilteredDialog : LxStateDialogBase<LxBasicInfoDialog>
{
    private LxHomePlayerProfileDialog.Payload _payload;

    public override Button? DefaultBackButton => Dialog.QuitButton;

    /// <summary>
    /// The profile dialog is listed in both cases, so the refused name stays in view; the
    /// leaderboard joins it only when the editor was opened from there.
    /// </summary>
    protected override UILayerableId[] GetDisplayState() =>
        _payload.FromLeaderboard
            ?
            [
                UILayerableId.LeaderboardDialog,
                UILayerableId.LeaderboardProfileDialog,
                UILayerableId.DarkeningLayer,
                DialogId,
            ]
            : [UILayerableId.LeaderboardProfileDialog, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _payload = StateMachine.GetPayload<LxHomePlayerProfileDialog.Payload>();
        Dialog.SetDialog(
            "Player Name Error",
            _payload.ErrorMessage,
            "Got it!",
            BasicInfoDialogImage.NoCoins,
            forceRedBanner: true
        );
        OnClick(Dialog.ConfirmButton, () => CloseDialog());
        OnClick(Dialog.QuitButton, () => CloseDialog());
        base.OnStart(previous);
    }
}
