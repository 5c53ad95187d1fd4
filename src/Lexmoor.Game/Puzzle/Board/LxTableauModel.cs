namespace LexmoorSolitaire;

/// <summary>The layered cards of a level and the rules that concern the board as a whole.</summary>
public sealed partial class LxTableauModel
{
    private readonly List<LxTileModel> _tiles;

    public LxTableauModel(IEnumerable<LxLevelTile> layout, LxTileFactory factory)
    {
        _tiles = [.. layout.Select(factory.CreateTableauTile).OrderBy(tile => tile.Loc.SortingOrder)];
        StartingCardCount = _tiles.Count;
        StartingGoldCardCount = _tiles.Count(tile => tile.IsGoldCard);
        StartingCardsRequiredToWin = CardsRemainingToWinCount();
    }

    /// <summary>Cards stay in this list when they go to the rack, to the card saver or out of the game.</summary>
    public IReadOnlyList<LxTileModel> Tiles => _tiles;
    public int StartingCardCount { get; }
    public int StartingGoldCardCount { get; }
    public int StartingCardsRequiredToWin { get; }
    public int MaxTileId => StartingCardCount - 1;
    public bool CanUseRandomizerPowerup => UnblockedTileCount() > 0;

    private IEnumerable<LxTileModel> OnTableau => _tiles.Where(tile => tile.Location == LxCardLocation.Tableau);
    private IEnumerable<LxTileModel> Unblocked => OnTableau.Where(tile => tile.Available);

    public static bool IsCovered(LxTileModel tile, LxTileModel other) =>
        tile.Location == LxCardLocation.Tableau
        && other.Location == LxCardLocation.Tableau
        && tile.Loc.SortingOrder < other.Loc.SortingOrder
        && LxTileModel.CardsOverlap(tile.Loc, other.Loc);

    public static bool IsCovered(LxTileModel tile, IReadOnlyList<LxTileModel> others)
    {
        // From the end, where the higher layers are.
        for (var i = others.Count - 1; i >= 0; i--)
        {
            if (IsCovered(tile, others[i]))
                return true;
        }
        return false;
    }

    /// <summary>Turns covered cards down and uncovered ones up, and returns how many can be taken.</summary>
    /// <param name="game">Reveals the cards that come free; without it they stay face down.</param>
    /// <param name="allowLocks">Counts locked cards as available.</param>
    public int RecalculateTilesStatus(LxGameModel? game, bool allowLocks)
    {
        foreach (var tile in _tiles)
        {
            if (tile.IsUsed)
            {
                tile.Available = false;
            }
            else if (tile.Location == LxCardLocation.DrawPile || IsCovered(tile, _tiles))
            {
                tile.SetFaceDown();
                tile.Available = false;
            }
            else
            {
                if (game is not null)
                    tile.SetFaceUp(game);
                tile.Available = allowLocks || !tile.LockedCard;
            }
        }
        var available = 0;
        foreach (var tile in _tiles)
        {
            if (tile.Available)
                available++;
        }
        return available;
    }

    // These two are asked on every refresh of the boosters, so they count without LINQ.
    public int TableauTileCount() => CountOnTableau(availableOnly: false);

    public int UnblockedTileCount() => CountOnTableau(availableOnly: true);

    private int CountOnTableau(bool availableOnly)
    {
        var count = 0;
        foreach (var tile in _tiles)
        {
            if (tile.Location == LxCardLocation.Tableau && (!availableOnly || tile.Available))
                count++;
        }
        return count;
    }

    public int FaceDownCardCount() => OnTableau.Count(tile => !tile.FaceUp);

    public int GetCardCountForType(LxTileType type) => OnTableau.Count(tile => tile.TileType == type);

    public int GetUnblockedCardCountForType(LxTileType type) => Unblocked.Count(tile => tile.TileType == type);

    // Asked whenever the game checks for a win, so a plain loop.
    public int CardsRemainingToWinCount()
    {
        var remaining = 0;
        foreach (var tile in _tiles)
        {
            if (
                tile is
                {
                    CountsTowardWinGoal: true,
                    Location: LxCardLocation.Tableau or LxCardLocation.TileRack or LxCardLocation.TileRackBot
                }
            )
                remaining++;
        }
        return remaining;
    }

    public void GetUnblockedTiles(List<LxTileModel> result) => result.AddRange(Unblocked);

    public string GetUnblockedTileLetters() => string.Join(", ", Unblocked.Select(tile => tile.Letter));

    public LxTileModel TileForId(int id) =>
        _tiles.Find(tile => tile.Id == id) ?? throw new KeyNotFoundException($"Tile not found for id: {id}");

    public void AddNewCard(LxTileModel tile) => _tiles.Add(tile);

    public void RemoveCard(LxTileModel tile) => _tiles.Remove(tile);

    /// <summary>Sweeps every card off the tableau, for cheats and tests.</summary>
    public void ClearTableau(Queue<LxPuzzleViewCommand> commands)
    {
        foreach (var tile in OnTableau.Reverse().ToList())
        {
            RemoveCard(tile);
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.DestroyCard, tile));
        }
    }

    public void ApplyLevelOptions(LxLevelOptionsConfig options) =>
        _tiles.ForEach(tile => tile.ApplyLevelOptions(options));

    public void EndWordSubmitted(Queue<LxPuzzleViewCommand> commands, LxGameModel game) =>
        _tiles.ForEach(tile => tile.EndWordSubmitted(commands, game));

    public void EndTurn(bool usedBooster, LxWordStats? submittedWord, Queue<LxPuzzleViewCommand> commands) =>
        _tiles.ForEach(tile => tile.EndTurn(usedBooster, submittedWord, commands));

    /// <summary>Gives the cards new letters; lists all cards on the tableau, lowest layer first.</summary>
    public void Randomize(LxGameModel game, List<LxTileModel> tilesToAnimate)
    {
        var split = OnTableau.ToLookup(tile =>
            tile.IsUnsetLetter || tile.IsWildCard || tile.LockedCard || tile.TileType == LxTileType.randoLetter
        );
        List<LxTileModel> relettered = [];
        foreach (var tile in split[false])
        {
            var request = new LxLetterRequest(tile.TileType, LetterPickerOptionFlags.NoLowConsonantOrVowelCatchup)
            {
                OrigLetter = tile.TileInfo,
                ExclusionSet = [tile.Letter],
                CardsInPlayOverride = relettered,
            };
            if (game.LetterPicker.NextLetter(request) is { } letter)
                tile.AssignNewLetter(letter);
            relettered.Add(tile);
        }
        tilesToAnimate.AddRange(relettered.Concat(split[true]).OrderBy(tile => tile.Layer));
    }

    /// <summary>Exchanges the faces of the cards in pairs; lists all cards on the tableau, lowest layer first.</summary>
    public void Shuffle(LxGameModel game, List<LxTileModel> tilesToShuffle)
    {
        var split = OnTableau.ToLookup(tile =>
            tile.TileType == LxTileType.randoLetter
            || tile.IsGoldCard
            || tile.CanCreateEnchantedChildren
            || tile.LockedCard
        );
        var moving = split[false].ToList();
        moving.Shuffle(game.Context.CreateRandom());
        for (var i = 1; i < moving.Count; i += 2)
            moving[i - 1].SwitchData(moving[i]);
        if (moving.Count > 1)
            moving[0].SwitchData(moving[^1]);

        moving.ForEach(tile => tile.TryRevealAfterSwap(game));
        tilesToShuffle.AddRange(moving.Concat(split[true]).OrderBy(tile => tile.Layer));
    }

    /// <summary>Turns some ordinary cards into cards of the collection event.</summary>
    public void SeedEventCards(LxSpecialEventCardsConfig cardsConfig, string themeKey, Random random)
    {
        var share = cardsConfig.BoardCardsCountFraction * _tiles.Count;
        var count = (int)
            MathF.Round(Math.Max(cardsConfig.BoardCardsCountMin, Math.Min(share, cardsConfig.BoardCardsCountMax)));
        var candidates = _tiles.FindAll(tile => tile.IsNormal);
        candidates.Shuffle(random);
        foreach (var tile in candidates.Take(count))
            tile.SetCollectionEventTheme(themeKey);
    }
}
