/*
 * Script commands that play the card game, from whole levels down to single taps. The long ones
 * hand a stopping condition to Player.PlayUntil, which keeps acting until it holds or the level
 * takes too long. The short ones work through Table, mostly after waiting for the player's turn,
 * because the board takes no ordinary move before that. A command that cannot do its work throws
 * PilotException.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>
/// No state is kept here; what must outlast a command, such as the tap-through limit, sits in
/// static members of Player.
/// </summary>
internal static class PlayCommands
{
    [Command("play-to LEVEL", "play, through tutorials and dialogs, until it is the player's turn in that level")]
    public static void PlayTo(Flight flight, string argument)
    {
        var level = (int)Arguments.Number(argument);
        new Player(flight).PlayUntil(() =>
        {
            // Checked first because the level's model is only looked at once a level is in play.
            if (!Table.IsPlayersTurn)
                return false;
            // Past the main path's last level the game goes on with repeats, so the wanted level never comes.
            var last = LxApp.Instance.RampManager.GetMainPathRamp().NumLevels;
            if (level > last)
                throw new PilotException(
                    $"the main path ends at level {last}, so there is no level {level} to play to"
                );
            // At least, not exactly: with level 5 in hand, "play-to 3" is done at the player's
            // next turn.
            return Table.Model.LevelNum >= level;
        });
    }

    [Command("play-until STATE", "play, through tutorials and dialogs, until that state is active")]
    public static void PlayUntil(Flight flight, string state) =>
        new Player(flight).PlayUntil(() => States.IsCurrent(state));

    [Command("play-to-step ID", "play until that tutorial step is running")]
    public static void PlayToStep(Flight flight, string id) =>
        new Player(flight).PlayUntil(() => LxApp.Instance.Tutorials.CurrentStepName == id);

    /// <summary>
    /// With no current level the comparison is null == true, which is false, so play goes on.
    /// </summary>
    [Command("win", "play until the level in hand is won")]
    public static void Win(Flight flight) =>
        new Player(flight).PlayUntil(() => LxStatePuzzleGroup.CurrentLevel?.GameModel.IsGameWon() == true);

    [Command(
        "tap-through SECONDS",
        "after a won level, tap as an impatient player does (a button that leads on, else the middle of the screen) "
            + "until home takes taps; fail if the win's screens took longer"
    )]
    public static void TapThrough(Flight flight, string seconds) =>
        new Player(flight).TapThroughWin(Arguments.Number(seconds));

    /// <summary>
    /// The limit is static, so it also holds for the new Player that each later command makes;
    /// "off" sets it back to null.
    /// </summary>
    [Command(
        "tap-through-wins SECONDS|off",
        "from here on, play-to taps through the screens of every win as tap-through does, with that limit"
    )]
    public static void TapThroughWins(Flight flight, string seconds) =>
        Player.TapThroughLimit = seconds == "off" ? null : Arguments.Number(seconds);

    [Command("lose", "play cheap words until the bot has won the level in hand")]
    public static void Lose(Flight flight)
    {
        // Stops on a win as well as on the defeat dialog; otherwise a level won by accident would
        // lead on into the next one.
        new Player(flight) { PlaysToLose = true }.PlayUntil(() =>
            States.Active is LxStatePuzzlePvBLevelFailDialog || Table.Model.IsGameWon()
        );
        if (Table.Model.IsGameWon())
            throw new PilotException("even the cheapest words won this level");
    }

    [Command("spell WORD", "tap the cards that spell a word; a wild card stands in for a missing letter")]
    public static void Spell(Flight flight, string word)
    {
        var table = new Table(flight);
        while (word.Length > 0)
        {
            table.WaitForTurn();
            var card = Table.CardFor(word) ?? throw new PilotException($"no card at hand begins '{word}'");
            // Cuts off as many letters as the card carries: a card with two letters shortens a
            // word of five to three.
            word = word[card.Letter.Length..];
            table.Tap(card);
        }
    }

    [Command("wild-daily-word", "use one wild card for each letter of today's daily word, which the wilds then spell")]
    public static void WildDailyWord(Flight flight)
    {
        var word = LxApp.Instance.PlayerData.DailyWordController.GetDailyWord();
        if (string.IsNullOrEmpty(word))
            throw new PilotException("there is no daily word today");
        // One wild for each letter, so a word of five letters uses five. Press waits for the
        // player's turn each time, so a wild is not asked for before the last one has settled.
        for (var letter = 0; letter < word.Length; letter++)
        {
            Press(flight, "wild");
            flight.Hand.Tap("Use", seconds: 30);
        }
    }

    [Command(
        "press CONTROL",
        "submit, clear, hint, undo, more-cards, end-game, saver, menu, dictionary, wild, remove, best or randomizer"
    )]
    public static void Press(Flight flight, string control)
    {
        var table = new Table(flight);
        table.WaitForTurn();
        table.Press(control);
    }

    [Command("draw COUNT|all", "turn cards of the draw pile")]
    public static void Draw(Flight flight, string count)
    {
        var table = new Table(flight);
        table.WaitForTurn();
        // The count is taken once, before the first tap, so the shrinking pile does not cut "all"
        // short; with 3 cards it taps three times. The top card is looked up again for each tap,
        // and an empty pile with "all" means no taps.
        for (var left = count == "all" ? Table.Model.Deck.DrawPile.Count : Arguments.Number(count); left > 0; left--)
            table.Tap(Table.Model.Deck.PeekDrawPile());
    }

    [Command(
        "pick LETTER|any|waste|saved|rack",
        "tap a card of the tableau, the top waste card, the parked card or the first of the rack, in any state"
    )]
    public static void Pick(Flight flight, string which)
    {
        // The dialog that asks for a card listens only once it is open.
        flight.Wait(1);
        // Any word other than the named piles and "any" is compared with the tile's letter
        // exactly, case included. Only tableau tiles that are available and face up count, and the
        // first one found is taken.
        var card = which switch
        {
            "waste" => Table.Model.Deck.WastePile.LastOrDefault(),
            "rack" => Table.Model.TileRack.FirstOrDefault(),
            "saved" => Table.Model.CardSaver.CardSaverTile,
            _ => Table.Model.Tableau.Tiles.FirstOrDefault(tile =>
                tile is { Available: true, IsFaceUpOnTableau: true } && (which == "any" || tile.Letter == which)
            ),
        };
        new Table(flight).Tap(card ?? throw new PilotException($"there is no {which} card"));
    }

    [Command("hold-saved", "hold the parked card down until it can be swapped")]
    public static void HoldSaved(Flight flight)
    {
        new Table(flight).WaitForTurn();
        var slot = Table.View.CardSaverPanel;
        // Held slightly longer than the slot asks for, so that the swap is surely due before the
        // button is let go.
        flight.Hand.Hold(slot.Node.WorldRect.Center, slot.HoldSwapDuration + 0.1);
    }

    [Command("check-board", "wait for the cards to rest, and fail unless the board shows exactly the model's cards")]
    public static void CheckBoard(Flight flight)
    {
        new Table(flight).WaitForTurn();
        // The turn can begin while cards still slide, and the audit would report those as
        // stranded.
        flight.Wait(1);
        // Joining runs the lazy audit to its end, so the message names all the faults at once; an
        // empty string means that there were none.
        if (string.Join("; ", BoardAudit.FindFaults(Table.Model, Table.View)) is { Length: > 0 } faults)
            throw new PilotException(faults);
    }
}
