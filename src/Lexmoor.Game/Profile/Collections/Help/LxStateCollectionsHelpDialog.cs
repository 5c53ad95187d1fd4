namespace LexmoorSolitaire;

/// <summary>A help page of the collections over the dialog that asked, which stays in sight; any button closes it.</summary>
public abstract class LxStateCollectionsHelpDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog, ILxCollectionsHelpPage
{
    // What the dialog that asked keeps in sight, dimmed or not, lies under the help.
    protected override UILayerableId[] GetDisplayState() => [.. Behind, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Dimmed, the page below is out of play and the help is a card over it; undimmed, the help covers the album
        // below its header, or the level below its top bar.
        var placement = Dialog.Placement;
        if (IsOver(UILayerableId.DarkeningLayer))
            placement.AsCard();
        else if (IsOver(UILayerableId.CollectionsEventDialog) || IsOver(UILayerableId.CollectionsPreviewDialog))
            placement.AsSheet(CollectionsHelpPlacement.BelowAlbumHeader);
        else
            placement.AsSheet(CollectionsHelpPlacement.BelowLevelTopBar);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
