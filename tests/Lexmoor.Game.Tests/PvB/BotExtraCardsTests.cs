/*
 * Checks how a bot's wild and drawn cards are laid on its pile and which of them show, using a
 * hand-made search result.
 */
namespace LexmoorSolitaire.Tests;

public sealed class BotExtraCardsTests : AppTest
{
    [Fact]
    public void TheBotsOwnCardsAreLaidOnItsPileWildOnesFirstAndThoseItsWordLeavesOutAreNotShown()
    {
        var game = new Duel("C A T").Table.Game;
        var factory = game.TileFactory;
        LxTileModel Wild() => factory.CreateWildTile(playerPurchased: false, LxCardLocation.WildPileBot);
        var (usedWild, spareWild) = (Wild(), Wild());
        var drawn = factory.CreateTile("S", LxTileType.none, LxCardLocation.WildPileBot);
        // The word uses the drawn card before the wild one, so the expected order, wild cards
        // first, cannot come from the word. The spare wild card is in no word and stays inactive.
        var word = new FindWordForBotResult(
            [game.Tableau.Tiles[0], drawn, usedWild],
            [usedWild, spareWild],
            [drawn],
            new Dictionary<LxTileModel, LxLetterTileInfo>()
        );
        var pile = new LxWildPile();
        Stage.Root.AddChild(pile.Node);

        LxStatePuzzlePvBBotInput.CreateExtraCards(pile, word);
        Host.Step();

        Assert.Equal([usedWild.Id, spareWild.Id, drawn.Id], pile.Panels.Select(panel => panel.Id));
        Assert.Equal([true, false, true], pile.Panels.Select(panel => panel.Node.ActiveSelf));
    }
}
