/*
 * Gives board tests a dealt level, a real view and moves to play on them. Each move changes the
 * model, which adds view commands to the table's list, and then plays those commands and refreshes
 * the cards. Deal has to come first, since Table and Game throw until then. After moving, a test
 * calls Settle to let the flights finish, and AssertViewAgreesWithModel then compares every card
 * shown with the model.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A level on a real board, moved the way the puzzle's states move it but without them.</summary>
public abstract class BoardTest : AppTest
{
    private Table? _table;

    /// <summary>
    /// The draw pile is enabled before anything is dealt, so that a level dealt later can have one.
    /// </summary>
    protected BoardTest()
    {
        Host.Step();
        Player.Metagame.EnableFeature(GameFeature.DrawPile);
        Stage.Root.AddChild(View.Node);
    }

    protected LxGameView View { get; } = new();
    protected Table Table => _table ?? throw new InvalidOperationException("Nothing has been dealt.");
    protected LxGameModel Game => Table.Game;

    /// <summary>
    /// Replaces the table but keeps the one view, which is bound to the new game before it is
    /// filled. The step lets the cards be laid out before a test reads their positions.
    /// </summary>
    protected void Deal(LxLevel level)
    {
        _table = new Table(level);
        View.Initialize(Game, App);
        View.UpdateFromModel(Game);
        Host.Step();
    }

    protected LxGameTilePanel PanelOf(LxTileModel card) => View.GetTilePanel(card, card.Location);

    protected void Take(LxTileModel card)
    {
        Table.Take(card);
        // The rack is refreshed before the commands play, so it already knows the new card when
        // that card's flight is played. The rest of the board follows afterwards.
        View.TileRack.UpdateFromModel(Game.TileRack);
        PlayCommands();
        Refresh();
    }

    /// <summary>
    /// Takes cards in the order given, and each index is looked up only when its turn comes, after
    /// the earlier moves.
    /// </summary>
    protected void Lay(params int[] indexes) => Array.ForEach(indexes, index => Take(Table[index]));

    protected void Return(int fromIndex)
    {
        Game.ClearRackTiles(fromIndex, Table.Commands);
        PlayCommands();
        Refresh();
    }

    protected void Submit()
    {
        // The word has to be accepted on its own merits, since it is not forced.
        Assert.True(Game.SubmitWord(force: false, out _, Table.Commands));
        Refresh();
        PlayCommands();
        // Ending the turn adds commands of its own, so they are played a second time.
        Game.EndTurn(usedBooster: false, Table.Commands);
        PlayCommands();
    }

    protected void PlayCommands() => new ViewCommandPlayer(View, Game).ProcessViewCommands(Table.Commands);

    /// <summary>Refreshes the cards and leaves the top bar to the flights.</summary>
    protected void Refresh()
    {
        View.Tableau.UpdateFromModel(Game.Tableau);
        View.Deck.UpdateFromModel(Game.Deck);
        View.TileRack.UpdateFromModel(Game.TileRack);
        View.CardSaverPanel.UpdateFromModel(Game.CardSaver, animateIfUnlocked: false);
    }

    /// <summary>
    /// Lets running card flights land, since the comparison below rejects a card that is still
    /// flying.
    /// </summary>
    protected void Settle() => Host.Run(2.5);

    protected static List<string> TextsOn(Component view) =>
        [.. view.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.PlainText)];

    /// <summary>Every card in play is shown once, on its spot and with its side and letter, and nothing else is.</summary>
    protected void AssertViewAgreesWithModel()
    {
        // A card can be found in more than one of these places, so repeats are removed below.
        // OfType drops the card saver's tile when it is null.
        var cards = Game.GetAllTiles().Concat(Game.TileRack).Append(Game.CardSaver.CardSaverTile).OfType<LxTileModel>();
        var inPlay = cards.Where(card => !card.IsUsed).Distinct().ToList();
        var shown = View.Node.GetAllInChildren<LxGameTilePanel>(includeInactive: false);
        // Compares sorted lists of ids and not sets, so a card shown twice fails just as a missing
        // or leftover one does.
        Assert.Equal(inPlay.Select(card => card.Id).Order(), shown.Select(panel => panel.Id).Order());

        foreach (var card in inPlay)
        {
            var panel = PanelOf(card);
            Assert.True(panel is { IsFlying: false, IsInHomeContainer: true, Node.ActiveInHierarchy: true }, $"{card}");
            Assert.True(Vector2.Distance(panel.HomePosition, panel.Node.Position) < 0.1f, $"{card}");
            Assert.Equal(card.FaceUp, panel.IsFaceUp);
            // A wild card or a card lying face down is not held to its letter.
            if (card is { FaceUp: true, IsWildCard: false })
                Assert.Equal(card.Letter, panel.ShownLetter);

            // Within a pile, the sorting orders of the active cards must not fall from one child
            // to the next, so that drawing order agrees with the order of the nodes.
            var pile = panel.Node.Parent!.Children.Select(node => node.Require<LxGameTilePanel>());
            var orders = pile.Where(other => other.Node.ActiveSelf).Select(other => other.SortingOrder).ToList();
            Assert.Equal(orders.Order(), orders);
        }
        Assert.Equal(0, View.CardAnimationsPlaying.Count);
        Assert.Empty(Errors);
    }
}
