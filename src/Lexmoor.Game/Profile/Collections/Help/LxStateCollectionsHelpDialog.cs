namespace LexmoorSolitaire;

/// <summary>A help page of the collections over the dialog that asked, which stays in sight; any button closes it.</summary>
public abstract class LxStateCollectionsHelpDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog
{
    // What the dialog that asked keeps in sight, dimmed or not, lies under the help.
    protected override UILayerableId[] GetDisplayState() => [.. Behind, DialogId];

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
