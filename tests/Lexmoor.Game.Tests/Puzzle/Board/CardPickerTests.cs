/*
 * Checks which card a press on the board picks, and that the layout leaves room for the cards to
 * be pressed. Most tests deal a level, bring the cards into a certain state and press at the
 * position of one card's panel through PickAt, which hands that point to CardPicker.Pick. The
 * answer is a card with its index in the word, or null where nothing may be picked.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CardPickerTests : BoardTest
{
    [Fact]
    public void TheTopmostCardIsPickedAndARackCardOnlyOnceItHasLanded()
    {
        Deal(Table.Level("C A T E@0"));
        // E@0 lies under this card, so the upper of the two must win; -1 is the index of a card
        // outside the rack.
        Assert.Equal((Table[0], -1), PickAt(Table[0]));

        Lay(0, 1);
        // Both cards are still on their way; a null answer passes here as well.
        Assert.NotEqual(Table[1], PickAt(Table[1])?.Card);
        Settle();
        Assert.Equal((Table[1], 1), PickAt(Table[1]));
    }

    [Fact]
    public void AFullRackLeavesOnlyItselfAndTheDrawPileUnlessABoosterAsks()
    {
        Deal(Table.Level("A B C D E F G H I J", "K L M N"));
        Game.DrawCard(Table.Commands);
        // Nine cards fill the rack, which leaves J, at index 9, on the tableau.
        Lay(0, 1, 2, 3, 4, 5, 6, 7, 8);
        Settle();

        Assert.Null(PickAt(Table[9]));
        Assert.Null(PickAt(Game.Deck.PeekWastePile()));
        Assert.Equal(Table[9], PickAt(Table[9], allowTableauOnFullRack: true)?.Card);
        Assert.Equal(Game.Deck.PeekDrawPile(), PickAt(Game.Deck.DrawPile[0])?.Card);
    }

    [Fact]
    public void ACardOfTheWildPileIsNeverPicked()
    {
        Deal(Table.Level("C A T"));
        var wild = Game.GrantWildCardBooster();
        View.WildPile.CreateWildCard(wild);
        Settle();

        var panel = PanelOf(wild);
        Assert.Equal(LxCardLocation.WildPile, wild.Location);
        // Shows that the point does hit the wild card, so the null below comes from the picker's
        // rule and not from a miss.
        Assert.Contains(HitTest.All(panel.Node.Position, filtered: false), node => node.IsWithin(panel.Node));
        Assert.Null(PickAt(wild));
    }

    /// <summary>A layout may put cards anywhere in its design space; the board holds them all between the bars.</summary>
    [Fact]
    public void TheLargestLayoutStaysInTheRoomBetweenTheBars()
    {
        var level = Table.Level("A B C D E");
        var size = LxLevelValidator.DefaultDesignSpaceSize;
        // The four corners and the middle of the design space, one for each of the five cards.
        Vector2[] places = [Vector2.Zero, size with { Y = 0 }, size with { X = 0 }, size, size / 2];
        foreach (var (card, place) in level.Layout.Zip(places))
            (card.X, card.Y) = (place.X, place.Y);
        Deal(level);

        var room = View.GameboardResizer.Node.WorldRect;
        Assert.All(
            View.Tableau.Panels,
            panel =>
                Assert.True(
                    room.Contains(panel.Node.WorldRect.Min) && room.Contains(panel.Node.WorldRect.Max),
                    $"{panel.Node.WorldRect} in {room}"
                )
        );
        // Y grows upwards: the room's top may touch the lower edge of the bar above it but not
        // pass it, and its bottom likewise stays clear of the rack.
        Assert.True(room.YMax <= View.TopHUD.Node.WorldRect.YMin);
        Assert.True(room.YMin >= View.TileRack.Node.WorldRect.YMax);
    }

    private (LxTileModel Card, int WordIndex)? PickAt(LxTileModel card, bool allowTableauOnFullRack = false) =>
        CardPicker.Pick(App, View, Game, PanelOf(card).Node.Position, allowTableauOnFullRack);
}
