/*
 * Builds the deck's row once, in the constructor: the draw pile, the waste pile and a hidden card
 * back, each placed from the row's centre. The nodes caught on the way are the ones that the
 * class's other methods fill with cards, move and switch on and off. The refill animation is
 * composed last, since it needs a node that the layout creates.
 */
namespace LexmoorSolitaire;

public sealed partial class LxDeckPanel
{
    /// <summary>Where the deck that is dealt from lies, counted from the middle of the row.</summary>
    public const float DealDeckX = -430;

    private const float DrawPileX = -250;
    private const float WastePileX = 30;
    /// <summary>
    /// Replaces WastePileX when the card saver is available, which moves the pile 40 units to the
    /// left.
    /// </summary>
    private const float WastePileCardSaverX = -10;

    public readonly LxDrawMoreCardsPanel DrawMoreCardsPanel;
    public readonly LxButton UndoDrawnCardButton;
    public readonly Label UndoDrawnCardText;

    /// <summary>A fresh deck bounces in, from which the new cards are then dealt.</summary>
    public readonly TimedController DrawPileRefillFx;

    // The offer of more cards stands where the empty pile is, and the slot's rim would show around it.
    private readonly Node _drawPileSlot;
    /// <summary>
    /// The late update counts the active children here to place the shade, so a node that is no
    /// card would push the shade off the top card.
    /// </summary>
    private readonly Node _drawPileContainer;
    private readonly Node _drawPileRefillLocation;
    /// <summary>
    /// Carries the slot, the cards and the undo button, so they stay together when the card saver
    /// moves the pile.
    /// </summary>
    private readonly Node _wastePileParentObject;
    private readonly Node _wastePileContainer;
    private readonly Node _darkenDrawPile;

    public LxDeckPanel()
    {
        // Siblings go from back to front: the shade has to follow the cards to darken them, and
        // the offer comes last.
        Kit.Layout(
            this,
            Kit.Box(
                Screen.Width,
                LxGameTilePanel.CardHeight,
                new Node(
                    "Draw pile",
                    EmptySpot().As(out _drawPileSlot),
                    new Node("Cards").As(out _drawPileContainer),
                    Card(BoardArt.Shade).Hidden().As(out _darkenDrawPile),
                    Kit.View(out DrawMoreCardsPanel)
                ).At(Anchor.Center, DrawPileX),
                new Node(
                    "Waste pile",
                    EmptySpot(),
                    new Node("Cards").As(out _wastePileContainer),
                    Kit.RoundButton(Glyph.Undo, Tone.Blue, out UndoDrawnCardButton, 100)
                        .Named("Undo")
                        .Wearing(Kit.Pill("", Art.Coin, 50).As(out UndoDrawnCardText), Anchor.Bottom, y: -18)
                        .At(Anchor.Center, 196, 18)
                        .Hidden()
                )
                    .At(Anchor.Center, WastePileX)
                    .As(out _wastePileParentObject),
                Card(BoardArt.DrawBack).At(Anchor.Center, DealDeckX).Hidden().As(out _drawPileRefillLocation)
            )
        );

        var freshDeck = _drawPileRefillLocation;
        var arrival = Motion.PopIn(freshDeck).With(Motion.Sparkle(freshDeck));
        // Continues at the end of the arrival, so that what follows need not wait out the 0.2
        // delay and the fade.
        DrawPileRefillFx = arrival
            .Then(Motion.FadeOut(freshDeck, Motion.Quick).After(0.2f))
            .ContinueAt(arrival.Duration)
            .On(Node);
    }

    public Node DrawPileCards => _drawPileContainer;
    public Node WastePileCards => _wastePileContainer;

    private static Node Card(Sprite sprite) =>
        Kit.Picture(sprite, LxGameTilePanel.CardWidth, LxGameTilePanel.CardHeight);

    private static Node EmptySpot() => Card(Art.CardSlot).Tinted(Color.White.WithAlpha(0.7f));
}
