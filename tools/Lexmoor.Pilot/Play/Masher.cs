using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Taps cards, buttons and boosters at random, as fast as can be and without waiting for any animation.</summary>
internal static class Masher
{
    private const double LongestPause = 0.1;

    /// <summary>One tap in so many may go to a booster or the card saver, which hold the board for a while.</summary>
    private const int BoosterOdds = 4;

    private static readonly string[] Boosters = ["wild", "best", "randomizer", "saver"];

    [Command("mash TAPS", "tap the board at random and at speed, then come back to the player's turn")]
    public static void Mash(Flight flight, string taps)
    {
        new Table(flight).WaitForTurn();
        for (var left = Arguments.Number(taps); left > 0; left--)
        {
            List<Node> targets = [.. Cards().Concat(Buttons(flight)).Where(node => node.ActiveInHierarchy)];
            if (targets.Count > 0)
                flight.Hand.Tap(targets[flight.Random.Next(targets.Count)].WorldRect.Center);
            flight.Wait(flight.Random.NextDouble() * LongestPause);
        }
        for (var tries = 0; tries < 10 && !flight.TryWait(() => Table.IsPlayersTurn, seconds: 5); tries++)
            flight.Hand.Press(Key.Escape);
    }

    private static IEnumerable<Node> Cards() =>
        Table
            .View.Node.GetAllInChildren<LxGameTilePanel>()
            .Where(card => card.IsFaceUp || Table.Model.Deck.DrawPile is [.., var top] && top.Id == card.Id)
            .Select(card => card.Node);

    private static IEnumerable<Node> Buttons(Flight flight)
    {
        if (States.Active is not LxStatePuzzleInputBase)
            return Sight
                .Look()
                .Tappable.Select(target => target.Node)
                .Where(node => node.IsWithin(Table.View.Layers.Node));

        // The last word is left unplayed, so that there is a board to check afterwards.
        var mayClear = Table.Model.CardsRemainingToWinCount() > LxGameModel.MaxWordTileCount;
        List<string> names = ["clear", "undo", "more-cards"];
        if (mayClear)
            names.Add("submit");
        if (flight.Random.Next(BoosterOdds) == 0)
            names.AddRange(mayClear ? [.. Boosters, "remove"] : Boosters);
        return names.Select(name => Table.Control(name).Node);
    }
}
