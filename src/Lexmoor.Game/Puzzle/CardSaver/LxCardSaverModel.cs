namespace LexmoorSolitaire;

/// <summary>The slot in which one card can be parked, a limited number of times per unlock.</summary>
public sealed class LxCardSaverModel(LxCardSaverConfig config, ILxGameContext context)
{
    private int _currentCardSaverUses;

    public LxTileModel? CardSaverTile { get; private set; }

    /// <summary>The card that last left for the rack; it may come back for free.</summary>
    public LxTileModel? PreviousCardSaverTile { get; private set; }

    /// <summary>The saver is unlocked and has uses left.</summary>
    public bool CardSaverPurchased { get; private set; }

    /// <summary>Uses per unlock; 0 means that they never run out.</summary>
    public int CardSaverUses => config.UsesPerPurchase;
    public int FeatureUnlockCost => config.CoinCost;
    public int UsesRemaining => CardSaverUses - _currentCardSaverUses;

    public bool FeatureUnlockedAndAvailable() => context.FeatureEnabled(LxGameFeature.CardSaver);

    public void UnlockCardSaver()
    {
        CardSaverPurchased = true;
        _currentCardSaverUses = 0;
    }

    public void SetTileInCardSaverSlot(LxTileModel tile)
    {
        CardSaverTile = tile;
        if (CardSaverUses > 0 && tile != PreviousCardSaverTile && ++_currentCardSaverUses >= CardSaverUses)
            CardSaverPurchased = false;
        PreviousCardSaverTile = null;
        tile.SetUsedByCardSaver();
    }

    public void RemoveTileIfMatching(LxTileModel tile)
    {
        if (tile == CardSaverTile)
            (CardSaverTile, PreviousCardSaverTile) = (null, tile);
    }
}
