/*
 * Checks the bot's rack view: the glow behind its slots as cards arrive, and the answer it gives
 * for a card it holds no panel for. The glow test changes the model first with Table.Take and then
 * hands it to the rack with UpdateFromModel, stepping a single frame to catch an effect and
 * settling to see it end. The lookup test asks the player's rack as well, to compare what each one
 * logs.
 */
namespace LexmoorSolitaire.Tests;

public sealed class BotRackTests : BoardTest
{
    [Fact]
    public void EachCardThatComesLightsEveryFilledSlotAfresh()
    {
        Deal(Table.Level("A T E", ""));
        var rack = View.BotTileRack;
        rack.Node.SetActive(true);
        rack.PrepForBotWord(2);
        Table.Take(Table[0]);
        rack.UpdateFromModel(Game.TileRack);
        Settle();
        // The nodes are gathered once, hidden ones included, and checked again after the second
        // card.
        var glows = Descendants(rack.Node).Where(node => node.Name == "Backing").ToList();
        Assert.Equal(Flourish.None, glows[0].Flourish);

        Table.Take(Table[1]);
        rack.UpdateFromModel(Game.TileRack);
        // A single frame, because settling here would let the glows run out before they are
        // checked.
        Host.Step();

        Assert.Equal([true, true, false], glows.Take(3).Select(glow => glow.ActiveInHierarchy));
        Assert.All(glows.Take(2), glow => Assert.NotEqual(Flourish.None, glow.Flourish));
        Settle();
        Assert.All(glows.Take(2), glow => Assert.Equal(Flourish.None, glow.Flourish));
    }

    [Fact]
    public void ACardMissingFromARackIsLoggedByItsIdAndRefused()
    {
        Deal(Table.Level("A T E", ""));
        var card = Table[0];
        List<string> details = [];
        void Note(LogMessage message)
        {
            // The text is compared from the phrase onwards, so anything the logger puts in front
            // of it does not matter.
            if (message.Text.IndexOf("Could not find", StringComparison.Ordinal) is >= 0 and var at)
                details.Add(message.Text[at..]);
        }
        Log.Received += Note;
        try
        {
            var refused = Assert.Throws<InvalidOperationException>(() =>
                View.BotTileRack.GetTilePanelForModel(card, throwIfNotFound: true)
            );
            Assert.Throws<InvalidOperationException>(() =>
                View.TileRack.GetTilePanelForModel(card, throwIfNotFound: true)
            );
            Assert.Equal("Invalid card ID", refused.Message);
            Assert.Null(View.BotTileRack.GetTilePanelForModel(card, throwIfNotFound: false));
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.Equal(
            [
                $"Could not find LxGameTilePanel for ID={card.Id} ",
                $"Could not find LxGameTilePanel for ID={card.Id} in the LxTileRackPanel",
            ],
            details
        );
    }

    /// <summary>
    /// Yields a parent ahead of its own children, in sibling order, so that glows[0] belongs to the
    /// first slot.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
