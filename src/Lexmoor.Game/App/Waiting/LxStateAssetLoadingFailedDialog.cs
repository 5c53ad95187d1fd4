namespace LexmoorSolitaire;

/// <summary>Tells the player, over the spinner, that the content is still downloading.</summary>
public sealed class LxStateAssetLoadingFailedDialog : LxStateDialogBase<LxAssetLoadingFailedDialog>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.SpinnerWaitScreen, DialogId];

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
