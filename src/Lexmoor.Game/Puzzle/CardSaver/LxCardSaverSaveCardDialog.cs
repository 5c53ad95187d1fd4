namespace LexmoorSolitaire;

/// <summary>Asks for the card to park. It keeps to the top of the screen, clear of the cards to choose from.</summary>
public sealed class LxCardSaverSaveCardDialog : LxDialog, IUILayerable
{
    public readonly LxButton CloseButton;

    public LxCardSaverSaveCardDialog() =>
        LayoutScreen(
            Kit.Row(
                    Kit.Icon(Art.CardSaver, 130),
                    Kit.Text("Choose a card to save", TextStyle.LightHeading).Growing(),
                    Kit.CloseButton(out CloseButton)
                )
                .On(Skin.Panel)
                .Padded(Theme.LargeGap, 0)
                .Band(Anchor.Top, 200, y: -40, sideMargin: 28)
        );

    public UILayerableId UILayerableId => UILayerableId.PuzzleCardSaverSaveCardDialog;
}
