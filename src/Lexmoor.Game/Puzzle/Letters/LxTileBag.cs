namespace LexmoorSolitaire;

/// <summary>A shuffled bag that holds each letter as often as its distribution says, and is rebuilt when it runs low.</summary>
internal sealed class LxTileBag(LxGameModel game, Dictionary<string, int> distribution, float fillIfBelowNormalized)
{
    private Queue<LxLetterTileInfo> _tiles = [];
    private int _fillTileBagIfBelow;

    /// <summary>Null only when the distribution has no letters.</summary>
    public LxLetterTileInfo? Dequeue()
    {
        TryRefillIfBelowMin();
        return _tiles.TryDequeue(out var tile) ? tile : null;
    }

    public void Enqueue(LxLetterTileInfo tile) => _tiles.Enqueue(tile);

    public void TryRefillIfBelowMin()
    {
        if (_tiles.Count <= _fillTileBagIfBelow)
            EmptyAndRefill();
    }

    public void EmptyAndRefill()
    {
        var tiles = distribution
            .Where(entry => entry.Value > 0)
            .SelectMany(entry => Enumerable.Repeat(game.Config.TileLookup[entry.Key], entry.Value))
            .ToArray();

        // The distribution's last tile stays at the bottom of the bag; seeded levels are dealt in this order.
        for (var i = 0; i < tiles.Length - 1; i++)
        {
            var j = game.Rng.Next(i, tiles.Length - 1);
            (tiles[i], tiles[j]) = (tiles[j], tiles[i]);
        }
        _tiles = new Queue<LxLetterTileInfo>(tiles);
        _fillTileBagIfBelow = (int)(Math.Clamp(fillIfBelowNormalized, 0, 1) * tiles.Length);
    }
}
