/*
 * Plays a level to its win by picking moves at random and checks the whole board after each one.
 * RandomLevel makes the layout, PlayToTheEnd runs the loop, and the private moves drive the game
 * model through the Table, whose command queue they share. Between moves the loop copies the
 * queued commands to the transcript, notes new cards in _cards and empties the queue before
 * CheckCards compares _cards with the piles. All choices come from the one Random passed in, so
 * adding, dropping or reordering a draw changes what a given seed plays.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>Makes random legal moves of every kind and checks after each that every card is in exactly one place.</summary>
internal sealed class RandomPlayer(Table table, Random random)
{
    /// <summary>
    /// The cards known so far, which only grows: used cards stay in it and are filtered out in
    /// CheckCards. Cards that appear during play must be added, from command targets or from a
    /// purchase, or the comparison there fails.
    /// </summary>
    private readonly HashSet<LxTileModel> _cards = [.. table.Game.GetAllTiles()];

    private LxGameModel Game => table.Game;

    /// <summary>A heap of cards of every type, with three goals of any type.</summary>
    public static LxLevel RandomLevel(Random random)
    {
        // A hand card does not belong in a layout, and an enchanted clone only comes into being
        // during play, so neither type is dealt.
        var types = Enum.GetValues<LxTileType>().Except([LxTileType.hand, LxTileType.enchantedClone]).ToArray();
        // The upper bound of Next is exclusive: 1 to 44 cards, 5 to 11 cards in the hand and goal
        // types 1 to 27.
        return new LxLevel
        {
            Layout = [.. Enumerable.Range(0, random.Next(1, 45)).Select(_ => Card())],
            LevelInfo =
            {
                UseSeededRandom = true,
                Difficulty = (LxLevelDifficulty)random.Next(3),
                Hand = [.. Enumerable.Repeat("?", random.Next(5, 12))],
                PointsForEachStar = [20, 80, 200],
                Goals =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(_ => new LxLevelGoal
                        {
                            Type = (LxLevelGoalType)random.Next(1, 28),
                            Arg = random.Next(1, 4),
                        }),
                ],
            },
        };

        // Half steps give X from 0 to 5.5 and Y from 0 to 3.5 on five levels, so cards overlap
        // freely. Five of the eight equally likely faces are "?", and about half the cards have no
        // special type. The arguments are filled in whatever the type.
        LxLevelTile Card() =>
            new()
            {
                X = random.Next(12) / 2f,
                Y = random.Next(8) / 2f,
                Level = random.Next(5),
                Tile = random.GetItems(["?", "?", "?", "?", "?", "E", "Qu", "*"], 1)[0],
                TileType = random.Next(2) == 0 ? LxTileType.none : random.GetItems(types, 1)[0],
                KeyLockType = (LxKeyLockType)random.Next(1, 3),
                Arg = $"{random.Next(1, 4)}",
                Arg1 = $"{random.Next(1, 3)}",
                Arg2 = $"{random.Next(2)}",
            };
    }

    /// <summary>Returns a transcript of everything that the view was told.</summary>
    public List<string> PlayToTheEnd()
    {
        // Each entry has an equal chance, so the two moves listed twice come up twice as often, 2
        // in 13 each.
        Action[] moves =
        [
            PlayBestWord,
            PlayBestWord,
            TakeCard,
            TakeCard,
            TakeWild,
            Submit,
            ClearRack,
            Draw,
            UndoDraw,
            Park,
            Randomize,
            RemoveCard,
            AskForHint,
        ];
        List<string> transcript = [];
        // Only a win ends the loop. A move that finds nothing to do returns quietly and still
        // counts towards the limit of 5000.
        for (var move = 0; !Game.IsGameWon(); move++)
        {
            Assert.True(move < 5000, "The level does not end.");
            moves[random.Next(moves.Length)]();
            transcript.AddRange(table.Commands.Select(command => $"{command}"));
            // Must come before the queue is cleared: a card made during the move is known here
            // only through the command that targets it.
            _cards.UnionWith(table.Commands.OfType<LxCardCommand>().Select(command => command.Target));
            table.Commands.Clear();
            CheckCards();
        }
        Game.CollectVictoryStats();
        // The score is the last entry, so two transcripts are equal only if the commands and the
        // final score both agree.
        return [.. transcript, $"{Game.CalculateScore()}"];
    }

    /// <summary>
    /// Gathers the cards of the five places with the location each place implies, then checks that
    /// the cards agree and that no face-up card lacks a letter.
    /// </summary>
    private void CheckCards()
    {
        var placed = Game
            .Tableau.Tiles.Where(tile => tile.Location == LxCardLocation.Tableau)
            .Select(tile => (Tile: tile, Place: LxCardLocation.Tableau))
            .Concat(Game.Deck.DrawPile.Select(tile => (Tile: tile, Place: LxCardLocation.DrawPile)))
            .Concat(Game.Deck.WastePile.Select(tile => (Tile: tile, Place: LxCardLocation.WastePile)))
            .Concat(Game.TileRack.Select(tile => (Tile: tile, Place: LxCardLocation.TileRack)))
            .Concat(Game.CardSaver.CardSaverTile is { } parked ? [(parked, LxCardLocation.CardSaver)] : [])
            .ToList();
        Assert.All(placed, card => Assert.Equal(card.Place, card.Tile.Location));
        Assert.All(placed, card => Assert.False(card.Tile is { FaceUp: true, IsUnsetLetter: true }));

        // A clone that went back to the tableau has merged into its parent.
        var inPlay = _cards.Where(tile =>
            !tile.IsUsed && tile is not { TileType: LxTileType.enchantedClone, Location: LxCardLocation.Tableau }
        );
        // Sorted ids are compared as lists, not sets, so a card lying in two places fails just as
        // a lost one does.
        Assert.Equal(inPlay.Select(tile => tile.Id).Order(), placed.Select(card => card.Tile.Id).Order());
    }

    /// <summary>
    /// Null when no card can be reached.
    /// </summary>
    private LxTileModel? AnyCardInReach() => Game.ShowBestWord.GetFindBestWordTiles().PickOne(random);

    private void PlayBestWord()
    {
        // The word is laid from an empty rack, so that the tiles of the search result alone form
        // it.
        Game.ClearRackTiles(0, table.Commands);
        if (Game.ShowBestWord.FindBestWord() is not { Success: true } best)
            return;
        foreach (var tile in best.Tiles)
            table.Take(tile);
        Assert.True(Game.TileRack.IsValidWord, $"The best word {best.Word} was refused.");
        Submit();
    }

    private void TakeCard()
    {
        // One time in four the parked card is tried, which may be null; then, as with a full rack,
        // nothing happens.
        if (
            !Game.TileRack.IsFull && (random.Next(4) == 0 ? Game.CardSaver.CardSaverTile : AnyCardInReach()) is { } tile
        )
            table.Take(tile);
    }

    private void TakeWild()
    {
        if (Game.CanUseWildPowerup)
            table.Take(Game.GrantWildCardBooster());
    }

    private void Submit()
    {
        // The turn ends only when the word is accepted; a refused one leaves the turn open.
        if (Game.SubmitWord(force: false, out _, table.Commands))
            Game.EndTurn(usedBooster: false, table.Commands);
    }

    /// <summary>
    /// Next(0) returns 0, so an empty rack is no special case.
    /// </summary>
    private void ClearRack() => Game.ClearRackTiles(random.Next(Game.TileRack.TileCount), table.Commands);

    private void Draw()
    {
        // Bought cards were not in the game at the start, so they join _cards before the draw.
        if (!Game.Deck.HasDrawCards)
            _cards.UnionWith(Game.Deck.ActivateBuyMoreCards(rewardedVideoUsed: false));
        Game.DrawCard(table.Commands);
    }

    private void UndoDraw()
    {
        if (Game.Deck.HasWasteCards)
            Game.UndoDrawCard(table.Commands);
    }

    private void Park()
    {
        // The saver is asked first, so an occupied one ends the move without using up a random
        // number.
        if (Game.CardSaver.CardSaverTile is not null || AnyCardInReach() is not { } tile)
            return;
        // The card has to leave the waste pile before it moves, as in Table.Take, or it would be
        // counted in two places.
        if (tile.Location == LxCardLocation.WastePile)
            Game.Deck.PopWastePile();
        Game.CardSaver.UnlockCardSaver();
        Game.MoveTileToCardSaver(tile, table.Commands);
        Game.CardSaverCardAdded();
    }

    private void Randomize()
    {
        // The list given here is thrown away, so these commands do not reach the transcript.
        if (Game.Tableau.CanUseRandomizerPowerup)
            Game.GrantRandomizerPower([]);
    }

    private void RemoveCard()
    {
        Game.ClearRackTiles(0, table.Commands);
        if (Game.Tableau.Tiles.Where(tile => tile.IsFaceUpOnTableau).ToList().PickOne(random) is not { } card)
            return;
        // With the card gone, shutters are unlocked and statuses recalculated before the turn
        // ends, so the end of the turn sees the new board.
        Game.OnRemoveCardBooster(card);
        Game.Tableau.UnlockShutterTiles(table.Commands);
        Game.RecalculateAllTilesStatus();
        Game.EndTurn(usedBooster: true, table.Commands);
    }

    /// <summary>
    /// The hint itself is dropped; the call is a move because it is tracked as state and must leave
    /// the cards where they are.
    /// </summary>
    private void AskForHint() => Game.FindHint(out _, out _, trackAsState: true);
}
