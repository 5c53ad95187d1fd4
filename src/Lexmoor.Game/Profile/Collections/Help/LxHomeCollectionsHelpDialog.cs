/*
 * Builds the fixed text that walks through the collection event, from event cards to the grand
 * prize. LxStateCollectionsHelpDialog reads its Placement on start to choose between a card and a
 * sheet, and closes the page on any button.
 */
namespace LexmoorSolitaire;

/// <summary>How the collection event works.</summary>
public sealed class LxHomeCollectionsHelpDialog : LxUILayerableDialog, ILxCollectionsHelpPage
{
    public LxHomeCollectionsHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "How It Works",
                    out CloseButton,
                    Kit.ListRow(Art.Card, "Clear the event cards on the tableau and win the level to keep them."),
                    Kit.ListRow(Art.Token, "Every full set of event cards fills a gift box."),
                    Kit.ListRow(
                        Art.Gift,
                        "Open gift boxes for pieces of portraits; enough pieces make a portrait yours."
                    ),
                    Kit.ListRow(Art.Trophy, "Collect every portrait of the set to win its grand prize."),
                    Kit.Button("Got It", Tone.Green, out OkButton)
                )
                .As(out var dialog)
        );
        // The three nodes exist only once Layout has run, so the placement is made last in the
        // constructor.
        Placement = new CollectionsHelpPlacement(dialog, CloseButton!.Node, OkButton!.Node);
    }

    public CollectionsHelpPlacement Placement { get; }
}
