namespace LexmoorSolitaire;

/// <summary>Tells a player on the home screen that the last level has been won.</summary>
public sealed class LxStateEndOfContent : LxStateDialogBase<LxEndOfContentDialog>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
