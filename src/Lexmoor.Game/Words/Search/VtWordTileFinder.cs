namespace LexmoorSolitaire;

/// <summary>Chooses the tile that spells a letter: the last exact match, or else the last wild.</summary>
public sealed class VtWordTileFinder<T>(VtGraphemeMap map, VtWordPuzzleAnalysisHelper<T> helper)
    where T : class, IVtWordTile
{
    public T FindTile(VtGrapheme grapheme, List<T> tiles, bool removeFromList) =>
        Find(grapheme, tiles, removeFromList, onlyInPlay: true);

    /// <summary>Takes the tile out of the list without asking whether it is in play.</summary>
    public T FindTileOptimized(VtGrapheme grapheme, List<T> tiles) =>
        Find(grapheme, tiles, remove: true, onlyInPlay: false);

    private T Find(VtGrapheme grapheme, List<T> tiles, bool remove, bool onlyInPlay)
    {
        var chosen = -1;
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            var isWild = tiles[i].IsWild();
            var fits = isWild ? chosen < 0 : tiles[i].GetGrapheme() == grapheme;
            if (!fits || (onlyInPlay && !helper.IsInPlay(tiles[i])))
                continue;
            chosen = i;
            if (!isWild)
                break;
        }
        if (chosen < 0)
            throw new InvalidOperationException($"Could not find tile for letter {map.ToDisplayText(grapheme)}");

        var tile = tiles[chosen];
        if (remove)
            tiles.RemoveAt(chosen);
        return tile;
    }
}
