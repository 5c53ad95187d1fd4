namespace LexmoorSolitaire;

/// <summary>Tells a player on the home screen that the last level has been won.</summary>
public sealed class LxStateEndOfContent : LxStateDialogBase<LxEndOfContentDialog>
{
    // Both buttons only close, so "Okay" is heard as the close is, once.
    protected override bool OkSoundsItself => true;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
