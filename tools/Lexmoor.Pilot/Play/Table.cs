/*
 * Turns a card or a named control of the running level into a tap by the flight's hand, and tells
 * when the board is ready for one. The static members look the level up afresh at each call, so
 * they follow a change of level; only waiting and tapping need the instance's flight. A card goes
 * from Tap through TryTap to PointOn, which searches for a spot where the game's own picking would
 * choose it. Call WaitForTurn before acting on a board that may still be moving.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The level in play, as a player sees and touches it.</summary>
internal sealed class Table(Flight flight)
{
    /// <summary>Where a card is tried, as shares of its size from its centre.</summary>
    private static readonly Vector2[] Probes =
    [
        new(0, 0),
        new(0, -0.35f),
        new(0, 0.35f),
        new(-0.35f, 0),
        new(0.35f, 0),
    ];

    /// <summary>
    /// Gives false while no level is loaded, where Model and View throw, so it can be polled at any
    /// time.
    /// </summary>
    public static bool IsPlayersTurn =>
        States.Active is LxStatePuzzleInputBase
        && LxStatePuzzleGroup.CurrentLevel is { GameModel.CardsDealt: true, IsRefillingDrawPile: false } level
        && !level.GameModel.IsGameWon();

    public static LxGameModel Model => Level.GameModel;
    public static LxGameView View => Level.GameView;

    public static bool IsAtRest =>
        !View.Node.GetAllInChildren<LxGameTilePanel>().ToList().Any(card => card.IsInFlight || card.FlipCard.IsActive);

    /// <summary>The cards that can go to the rack now, those of the tableau first.</summary>
    public static IEnumerable<LxTileModel> Playable =>
        Model
            .ShowBestWord.GetFindBestWordTiles()
            .Distinct()
            .Where(tile => tile.Location != LxCardLocation.TileRack)
            .OrderBy(tile => tile.Location);

    private static LxPuzzleResources Level =>
        LxStatePuzzleGroup.CurrentLevel ?? throw new PilotException("no level is loaded");

    /// <summary>
    /// Compares only the start of the letters, so the rest of a word can be passed: "ring" finds an
    /// R. A wild card is the fallback when no letter fits, and null means neither is playable.
    /// </summary>
    public static LxTileModel? CardFor(string letters) =>
        Playable.FirstOrDefault(tile => letters.StartsWith(tile.Letter, StringComparison.OrdinalIgnoreCase))
        ?? Playable.FirstOrDefault(tile => tile.IsWildCard);

    /// <summary>A point at which a press would take this card and touch nothing else; null while there is none.</summary>
    public static Vector2? PointOn(LxTileModel tile)
    {
        // A card 60 by 80 centred on (100, 200) is tried at (100, 200), then (100, 172), and so
        // on, which can still reach one whose centre is covered.
        var area = View.GetTilePanel(tile, tile.Location).Node.WorldRect;
        foreach (var point in Probes.Select(probe => area.Center + probe * area.Size))
        {
            if (
                CardPicker.Pick(LxApp.Instance, View, Model, point, allowTableauOnFullRack: true)?.Card == tile
                && Pointer.EventsEnabled
            )
                return point;
        }
        return null;
    }

    /// <summary>
    /// Several names stand for different buttons as the game's state changes, so look the control
    /// up just before using it.
    /// </summary>
    public static Button Control(string name)
    {
        var (rack, bar, offer, saver) = (
            View.TileRack,
            View.BottomHUD,
            View.Deck.DrawMoreCardsPanel,
            View.CardSaverPanel
        );
        return name switch
        {
            "submit" => Model.TileRack.IsDailyWord ? rack.SubmitDailyWordButton : rack.SubmitButton,
            "clear" => rack.ClearButton,
            "hint" => rack.HintButton,
            "undo" => View.Deck.UndoDrawnCardButton,
            "more-cards" => offer.GetMoreCardsRoot.ActiveSelf ? offer.BuyMoreCardsButton : offer.BuyMoreCardsRvButton,
            "end-game" => offer.EndGameButton,
            "saver" => Model.CardSaver.CardSaverPurchased ? saver.SaverButton : saver.UnlockButton,
            "menu" => bar.MenuButton,
            "dictionary" => bar.DictionaryButton.Button,
            "wild" => bar.WildBoosterButton.UseButton,
            "remove" => bar.RemoveCardBoosterButton.UseButton,
            "best" => bar.ShowBestWordButton.UseButton,
            "randomizer" => bar.RandomizerBoosterButton.UseButton,
            _ => throw new PilotException($"the board has no control called '{name}'"),
        };
    }

    /// <summary>
    /// The order matters: IsAtRest reads View, which throws without a level, so IsPlayersTurn has
    /// to rule that out first.
    /// </summary>
    public void WaitForTurn() =>
        flight.WaitUntil(() => IsPlayersTurn && IsAtRest, () => $"it is not the player's turn: {States.Describe()}");

    public void Press(string control) => flight.Hand.Tap(Control(control).Node);

    public void Tap(LxTileModel tile)
    {
        if (!TryTap(tile, Flight.Patience))
            throw new PilotException($"the card {tile} cannot be tapped");
    }

    public bool TryTap(LxTileModel tile, double seconds)
    {
        // Each poll searches again, since the card may move or be uncovered meanwhile; the last
        // point found is the one tapped. On a timeout nothing is touched.
        Vector2? point = null;
        if (!flight.TryWait(() => (point = PointOn(tile)) is not null, seconds) || point is not { } place)
            return false;
        flight.Hand.Tap(place);
        return true;
    }
}
