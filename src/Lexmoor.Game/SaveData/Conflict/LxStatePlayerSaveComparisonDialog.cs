/*
 * Fills the comparison dialog from the conflict and turns clicks on its sides into a pick, which
 * the confirmation state then receives together with the conflict. Nothing is applied here, so
 * cancelling only closes this dialog.
 */
namespace LexmoorSolitaire;

/// <summary>Lets the player pick one of the two saves.</summary>
public sealed class LxStatePlayerSaveComparisonDialog : LxStateSaveChoiceDialog<LxHomePlayerSaveComparisonDialog>
{
    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        dialog.Present(SaveSummary.OfDevice(App), SaveSummary.OfCloud(Conflict.CloudSave), Conflict.Type);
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
            // Reached for either side, as false is a pick as well; with null, the click is
            // ignored.
            var confirmation = Get<LxStatePlayerSaveConfirmDialog>();
            confirmation.OnWillStart(Conflict, keepCloudSave);
            PushModal(confirmation);
        }
    }
}
