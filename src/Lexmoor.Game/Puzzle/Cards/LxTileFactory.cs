/*
 * Builds card models from layout entries, from draw-pile letters, or from a bare letter and type.
 * The routes differ in where the card data and starting place come from, and they meet in Create,
 * which adds the letter pair and the letter's score info. The card's constructor calls back for
 * its id, so enchanted clones, which bypass Create, draw from the same sequence.
 */
namespace LexmoorSolitaire;

/// <summary>Makes the cards of one level and numbers them from 1 in order of creation.</summary>
public sealed class LxTileFactory(LxRulesConfig config)
{
    private int _lastId;

    public LxTileModel CreateTableauTile(LxLevelTile entry) =>
        Create(
            GameSimCardData.FromLayout(entry),
            entry.Tile,
            LxTileLoc.OnLayer(entry.X, entry.Y, entry.Level),
            LxCardLocation.Tableau,
            playerPurchased: false
        );

    /// <summary>
    /// The layer is indexInHand + 1 and OnLayer adds one more, so index 0 gets sorting order 2 and
    /// index 3 gets 5.
    /// </summary>
    public LxTileModel CreateDrawTile(string letter, int indexInHand, bool playerPurchased) =>
        Create(
            GameSimCardData.FromLayout(new LxLevelTile(letter, indexInHand, LxTileType.hand)),
            letter,
            LxTileLoc.OnLayer(0, 0, indexInHand + 1),
            LxCardLocation.DrawPile,
            playerPurchased
        );

    /// <summary>A card that comes from no layout.</summary>
    public LxTileModel CreateTile(string letter, LxTileType type, LxCardLocation location, bool playerPurchased = false)
    {
        // There is no layout entry to read a lock from, so the type decides whether the card
        // starts closed.
        var data = new GameSimCardData(Config: null)
        {
            TileType = type,
            LockedCard = type is LxTileType.keylock or LxTileType.lengthLock,
        };
        return Create(data, letter, LxTileLoc.OnLayer(0, 0, 0), location, playerPurchased);
    }

    public LxTileModel CreateWildTile(bool playerPurchased, LxCardLocation location = LxCardLocation.WildPile) =>
        CreateTile(LxGraphemeMap.WildEncodedValueAsString, LxTileType.none, location, playerPurchased);

    internal int NextId() => ++_lastId;

    internal VtGraphemePair PairOf(string letters) => LxGraphemeMap.CreateGraphemePair(letters, config.GraphemeMap);

    private LxTileModel Create(
        GameSimCardData data,
        string letter,
        LxTileLoc loc,
        LxCardLocation location,
        bool playerPurchased
    )
    {
        data.Letter = PairOf(letter);
        data.LetterTileConfig = config.GetLetterTileInfo(letter);
        return new LxTileModel(this, data, loc, location) { PlayerPurchased = playerPurchased };
    }
}
