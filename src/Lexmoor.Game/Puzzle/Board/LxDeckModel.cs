/*
 * Keeps a level's draw and waste piles as two lists. DrawCard and UndoDrawCard move the top card
 * between them and update its location, face and sorting order on the way, while
 * ActivateBuyMoreCards deals new cards once the draw pile is empty. RecalculateTilesStatus derives
 * face, availability and sorting order afresh from the positions in both lists. Two counters pick
 * the prices of the next refill and the next undo.
 */
namespace LexmoorSolitaire;

/// <summary>The draw pile and the waste pile; the last card of each is its top.</summary>
public sealed class LxDeckModel(LxGameModel game)
{
    public const int GetMoreCardsAmount = 5;

    private const int UpperHalfEventWeight = 10;

    /// <summary>
    /// Dealt during construction, so the game's level and tile factory must be ready before the
    /// deck is made.
    /// </summary>
    private readonly List<LxTileModel> _drawPile = Deal(game, game.Level.LevelInfo.Hand, playerPurchased: false);
    private readonly List<LxTileModel> _wastePile = [];
    private int _getMoreCardsTimesBought;
    private int _undoButtonTimesUsed;

    public IReadOnlyList<LxTileModel> DrawPile => _drawPile;
    public IReadOnlyList<LxTileModel> WastePile => _wastePile;
    public int DrawPileRefills { get; private set; }
    public bool HasDrawCards => _drawPile.Count > 0;
    public bool HasWasteCards => _wastePile.Count > 0;
    public int TileCount => _drawPile.Count + _wastePile.Count;
    /// <summary>
    /// The number of paid refills is the index into the price list, so the first uses entry 0 and
    /// later ones are clamped to the list's range.
    /// </summary>
    public int GetMoreCardsCost => game.Config.Economy.BuyMoreCardsCosts.AtClamped(_getMoreCardsTimesBought);
    public int UndoButtonCost => game.Config.Economy.UndoButtonCosts.AtClamped(_undoButtonTimesUsed);

    public LxTileModel DrawCard()
    {
        var tile = _drawPile.Pop();
        tile.SetLocation(LxCardLocation.WastePile);
        tile.SetFaceUp(game);
        PutOnTop(_wastePile, tile);
        return tile;
    }

    /// <summary>
    /// Reverses DrawCard and counts each use, which moves UndoButtonCost along its list.
    /// </summary>
    public LxTileModel UndoDrawCard()
    {
        var tile = _wastePile.Pop();
        tile.SetLocation(LxCardLocation.DrawPile);
        tile.SetFaceDown();
        PutOnTop(_drawPile, tile);
        _undoButtonTimesUsed++;
        return tile;
    }

    public LxTileModel PeekDrawPile() => _drawPile[^1];

    public LxTileModel PeekWastePile() => _wastePile[^1];

    public LxTileModel GetUnblockedTile() => PeekWastePile();

    public LxTileModel PopWastePile() => _wastePile.Pop();

    /// <summary>Pops the waste pile for a card that the caller knows to be on top.</summary>
    public void TakeFromWastePile(LxTileModel tile)
    {
        // Checked before popping, so a mismatch leaves the pile as it was.
        if (PeekWastePile() != tile)
            throw new InvalidOperationException(
                $"Expected waste pile top card to be ${tile}; Found ${PeekWastePile()}"
            );
        PopWastePile();
    }

    /// <summary>
    /// Only adds the card on top; its face and sorting order stay as they were until
    /// RecalculateTilesStatus runs, and its location is left to the caller.
    /// </summary>
    public void ReplaceToWastePile(LxTileModel tile) => _wastePile.Add(tile);

    /// <summary>Takes the card out of whichever pile holds it.</summary>
    public bool RemoveCard(LxTileModel tile) => _wastePile.Remove(tile) || _drawPile.Remove(tile);

    /// <summary>The card is the topmost waste card that has a letter.</summary>
    public bool IsTopDrawnWastePileCard(LxTileModel tile) =>
        tile.Location == LxCardLocation.WastePile && _wastePile.FindLast(card => !card.IsUnsetLetter) == tile;

    public void RecalculateTilesStatus()
    {
        for (var index = 0; index < _drawPile.Count; index++)
        {
            var tile = _drawPile[index];
            tile.SetFaceDown();
            tile.Available = false;
            tile.Loc = tile.Loc with { SortingOrder = index + 1 };
        }
        for (var index = 0; index < _wastePile.Count; index++)
        {
            var tile = _wastePile[index];
            tile.SetFaceUp(game);
            tile.Available = index == _wastePile.Count - 1;
            tile.Loc = tile.Loc with { SortingOrder = index + 1 };
        }
    }

    /// <summary>Refills the empty draw pile and returns the new cards; only a purchase with coins raises the price.</summary>
    public List<LxTileModel> ActivateBuyMoreCards(bool rewardedVideoUsed)
    {
        var hand = game.Level.LevelInfo.Hand;
        if (!game.Context.DrawPileEnabled)
            throw new InvalidOperationException(
                "Error: Trying to buy additional draw cards when draw pile feature not enabled."
            );
        if (HasDrawCards)
            throw new InvalidOperationException(
                "Error: Trying to buy additional draw cards when player already has draw cards in the pile."
            );
        if (hand.Count < GetMoreCardsAmount)
            throw new InvalidOperationException(
                "Error: Cannot draw more cards. Hand configured for level is of length less than GetMoreCardsAmount ({GetMoreCardsAmount})"
            );

        // Reuses the first five letters of the level's hand; as the last card of a pile is its
        // top, the fifth is drawn first.
        var cards = Deal(game, hand.Take(GetMoreCardsAmount), playerPurchased: true);
        _drawPile.AddRange(cards);
        if (!rewardedVideoUsed)
            _getMoreCardsTimesBought++;
        return cards;
    }

    /// <summary>
    /// ActivateBuyMoreCards doesn't raise this count, so the caller has to report the refill here.
    /// </summary>
    public void OnDrawPileRefilled() => DrawPileRefills++;

    /// <summary>Turns some draw cards into cards of the collection event, mostly near the top, where they will be seen.</summary>
    public void SeedEventCards(
        LxSpecialEventCardsConfig cardsConfig,
        string themeKey,
        bool isRefill,
        bool forceFirstDrawTileCollectionTile
    )
    {
        var size = _drawPile.Count;
        // MathF.Round takes halves to the even number: a fraction of 0.25 on 10 cards gives 2.5
        // and so 2.
        var count = isRefill
            ? cardsConfig.DrawPileOnRefillCardsCount
            : (int)MathF.Round(cardsConfig.DrawPileCardsCountFraction * size);
        // With 5 cards, size / 2 is 2, so indices 0 and 1 weigh 1 and indices 2 to 4, nearer the
        // top, weigh 10.
        var weights = Enumerable.Range(0, size).Select(index => index < size / 2 ? 1 : UpperHalfEventWeight).ToArray();
        if (count < 1 || size == 0)
            return;

        var order = new int[size];
        game.Context.CreateRandom().SeedShuffledIndicesByWeight(order, weights);
        if (forceFirstDrawTileCollectionTile)
        {
            // Swaps the top card's index to the front of the order, so it is taken first, provided
            // it is a hand card; the filter below skips others.
            var top = Array.IndexOf(order, size - 1);
            (order[0], order[top]) = (order[top], order[0]);
        }
        // Filtering before Take keeps other card types from using up the count; with too few hand
        // cards, fewer are changed.
        foreach (
            var tile in order
                .Select(index => _drawPile[index])
                .Where(tile => tile.TileType == LxTileType.hand)
                .Take(count)
        )
            tile.SetCollectionEventTheme(themeKey);
    }

    private static List<LxTileModel> Deal(LxGameModel game, IEnumerable<string> letters, bool playerPurchased) =>
        [.. letters.Select((letter, index) => game.TileFactory.CreateDrawTile(letter, index, playerPurchased))];

    private static void PutOnTop(List<LxTileModel> pile, LxTileModel tile)
    {
        // A step of 2 puts the card above the old top: 3 gives 5. On an empty pile the card keeps
        // the order it had. RecalculateTilesStatus later renumbers from 1 without gaps.
        if (pile.Count > 0)
            tile.Loc = tile.Loc with { SortingOrder = pile[^1].Loc.SortingOrder + 2 };
        pile.Add(tile);
    }
}
