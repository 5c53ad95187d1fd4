/*
 * Holds the pick from the comparison until the player confirms it, then passes it to the base's
 * Resolve; any other button closes this dialog and applies nothing.
 */
namespace LexmoorSolitaire;

/// <summary>Has the player confirm their pick.</summary>
public sealed class LxStatePlayerSaveConfirmDialog : LxStateSaveChoiceDialog<LxHomePlayerSaveConfirmDialog>
{
    private bool _keepCloudSave;

    public void OnWillStart(SaveConflict conflict, bool keepCloudSave)
    {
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
