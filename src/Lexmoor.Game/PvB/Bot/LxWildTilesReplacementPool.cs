/*
 * One search follows a fixed cycle: allocate, replace, look up originals, free. Allocation fills
 * two maps that mirror each other, one from card to wild and one back, and the steps in between
 * read them. Freeing empties both maps and keeps the wilds on a stack, so later searches reuse
 * them before the factory makes more.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Lends wild tiles that stand in for cards whose letters are undecided, for the length of one search.</summary>
public sealed class LxWildTilesReplacementPool(LxTileFactory factory)
{
    private readonly Stack<LxTileModel> _wildsPool = [];
    private readonly Dictionary<LxTileModel, LxTileModel> _originalToWilds = [];
    private readonly Dictionary<LxTileModel, LxTileModel> _wildsToOriginal = [];

    /// <summary>
    /// Stays true until the pool is freed, even where no card needed a wild and WildsAllocatedCount
    /// is 0.
    /// </summary>
    public bool IsAllocated { get; private set; }
    public int WildsAllocatedCount => _originalToWilds.Count;

    /// <param name="hiddenCards">Each hidden card with the cards that cover it.</param>
    public void AllocateWildsForUnknownsFromPool(Dictionary<LxTileModel, List<LxTileModel>> hiddenCards)
    {
        if (IsAllocated)
            throw new InvalidOperationException("Already allocated");
        // A card may be hidden and also cover another one. The union lists it once, so it gets a
        // single wild and the two maps stay one to one.
        foreach (
            var card in hiddenCards
                .Keys.Union(hiddenCards.Values.SelectMany(covers => covers))
                .Where(card => card.IsUnsetLetter)
        )
        {
            var wild = GetWildTile();
            (_originalToWilds[card], _wildsToOriginal[wild]) = (wild, card);
        }
        IsAllocated = true;
    }

    public Dictionary<LxTileModel, List<LxTileModel>> ReplaceWithAllocated(
        Dictionary<LxTileModel, List<LxTileModel>> hiddenTiles
    ) => hiddenTiles.ToDictionary(hidden => StandIn(hidden.Key), hidden => hidden.Value.ConvertAll(StandIn));

    public bool TryGetOriginalTile(LxTileModel wildTile, [NotNullWhen(true)] out LxTileModel? originalTile)
    {
        ThrowUnlessAllocated();
        return _wildsToOriginal.TryGetValue(wildTile, out originalTile);
    }

    public void FreeToPool()
    {
        ThrowUnlessAllocated();
        // The wilds must be pushed before the maps are cleared, as the pool keeps no other
        // reference to them.
        foreach (var wild in _wildsToOriginal.Keys)
            _wildsPool.Push(wild);
        _originalToWilds.Clear();
        _wildsToOriginal.Clear();
        IsAllocated = false;
    }

    private LxTileModel GetWildTile() =>
        _wildsPool.TryPop(out var spare) ? spare : factory.CreateWildTile(playerPurchased: false);

    private LxTileModel StandIn(LxTileModel card) => _originalToWilds.GetValueOrDefault(card, card);

    private void ThrowUnlessAllocated()
    {
        if (!IsAllocated)
            throw new InvalidOperationException("Not allocated");
    }
}
