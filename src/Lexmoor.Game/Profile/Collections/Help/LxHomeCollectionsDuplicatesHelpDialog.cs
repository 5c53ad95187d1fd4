/*
 * Builds the fixed text that explains the duplicates meter. Its Placement hands the dialog and
 * button nodes to LxStateCollectionsHelpDialog, which on start lays them out as a card or a sheet.
 */
namespace LexmoorSolitaire;

/// <summary>How the duplicates meter works.</summary>
public sealed class LxHomeCollectionsDuplicatesHelpDialog : LxUILayerableDialog, ILxCollectionsHelpPage
{
    public LxHomeCollectionsDuplicatesHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Duplicates",
                    out CloseButton,
                    Kit.ListRow(Art.Portrait, "Pieces of a portrait you already own go into the duplicates meter."),
                    Kit.ListRow(Art.GiftPlum, "A full meter opens a duplicates box, with pieces you still need."),
                    Kit.Button("Got It", Tone.Green, out OkButton)
                )
                .As(out var dialog)
        );
        // Has to follow Layout, whose out arguments fill dialog, CloseButton and OkButton.
        Placement = new CollectionsHelpPlacement(dialog, CloseButton!.Node, OkButton!.Node);
    }

    public CollectionsHelpPlacement Placement { get; }
}
