namespace LexmoorSolitaire.Tests;

public sealed class CardPickerTests : BoardTest
{
    [Fact]
    public void TheTopmostCardIsPickedAndARackCardOnlyOnceItHasLanded()
    {
        Deal(Table.Level("C A T E@0"));
        Assert.Equal((Table[0], -1), PickAt(Table[0]));

        Lay(0, 1);
        Assert.NotEqual(Table[1], PickAt(Table[1])?.Card);
        Settle();
        Assert.Equal((Table[1], 1), PickAt(Table[1]));
    }

    [Fact]
    public void AFullRackLeavesOnlyItselfAndTheDrawPileUnlessABoosterAsks()
    {
        Deal(Table.Level("A B C D E F G H I J", "K L M N"));
        Game.DrawCard(Table.Commands);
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
        Assert.Contains(HitTest.All(panel.Node.Position, filtered: false), node => node.IsWithin(panel.Node));
        Assert.Null(PickAt(wild));
    }

    [Fact]
    public void AWideLayoutIsScaledToStayOnTheScreen()
    {
        Deal(Table.Level("A B C D E F G H I J K L"));
        Assert.All(
            View.Tableau.Panels,
            panel =>
                Assert.True(Math.Abs(panel.Node.WorldRect.Center.X) + panel.Node.WorldRect.Width / 2 < Screen.Width / 2)
        );
    }

    private (LxTileModel Card, int WordIndex)? PickAt(LxTileModel card, bool allowTableauOnFullRack = false) =>
        CardPicker.Pick(App, View, Game, PanelOf(card).Node.Position, allowTableauOnFullRack);
}
