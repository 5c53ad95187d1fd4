namespace LexmoorSolitaire;

public sealed partial class LxTileModel
{
    /// <summary>How many more clones an enchanted card can make before it moves itself.</summary>
    public int EnchantedTokens => _data.EnchantedTokens;
    public LxTileModel? EnchantedParent => _data.EnchantedParent;
    public bool CanCreateEnchantedChildren => TileType == LxTileType.enchanted && EnchantedTokens > 0;

    /// <summary>How many tiles of its letter the card can supply to one word.</summary>
    public int Copies => TileType == LxTileType.enchanted ? EnchantedTokens + 1 : 1;

    public bool IsTileEnchantedParent(LxTileModel tile) =>
        TileType == LxTileType.enchanted && _data.EnchantedChildren.Contains(tile);

    /// <summary>Spends a token on a clone, which starts where this card lies.</summary>
    public LxTileModel OnEnchantedCardMovedToRack()
    {
        if (!CanCreateEnchantedChildren)
        {
            Logger.LogError($"Invalid state for tile: {this}");
            throw new InvalidOperationException("Invalid state: Can't create enchanted children.");
        }

        _data.EnchantedTokens--;
        var face = _data with
        {
            TileType = LxTileType.enchantedClone,
            EnchantedParent = this,
            EnchantedChildren = [],
            EnchantedTokens = 0,
            HasBeenUsedByCardSaver = false,
            CollectionEventCardThemeAssetKey = null,
        };
        var clone = new LxTileModel(_factory, face, Loc, HomeLocation)
        {
            Location = Location,
            State = State,
            Available = Available,
            FaceUp = true,
            _isRevealed = _isRevealed,
        };
        _data.EnchantedChildren.Add(clone);
        return clone;
    }

    /// <summary>Gives a clone's token back; a parent that has left the game returns in the clone's place and is the result.</summary>
    public LxTileModel? OnEnchantedCardMovedToTableau()
    {
        if (EnchantedParent is not { } parent)
        {
            Logger.LogError("Trying to return enchanted card and the parent is null");
            return null;
        }

        parent._data.EnchantedChildren.Remove(this);
        if (!parent.IsUsed)
        {
            parent._data.EnchantedTokens++;
            return null;
        }
        parent._data.EnchantedTokens = 0;
        parent._data.EnchantedChildren.Clear();
        parent.SetLocation(LxCardLocation.Tableau);
        return parent;
    }
}
