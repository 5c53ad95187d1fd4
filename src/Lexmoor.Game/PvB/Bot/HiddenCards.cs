namespace LexmoorSolitaire;

/// <summary>The face-down cards that a word can uncover on its way, and use.</summary>
internal static class HiddenCards
{
    /// <summary>Each card that only available cards cover, with those cards.</summary>
    public static Dictionary<LxTileModel, List<LxTileModel>> GetHiddenTilesCoveredByAvailableTiles(
        LxTableauModel tableau,
        List<LxTileModel> availableTiles
    )
    {
        var available = availableTiles.Distinct().ToList();
        var others = tableau.Tiles.Except(available).ToList();
        return others
            .Where(tile =>
                tile is { Location: LxCardLocation.Tableau, FaceUp: false, LockedCard: false }
                && !LxTableauModel.IsCovered(tile, others)
            )
            .Select(tile => (Tile: tile, Covers: available.FindAll(cover => LxTableauModel.IsCovered(tile, cover))))
            .Where(hidden => hidden.Covers.Count > 0)
            .ToDictionary();
    }

    /// <summary>Whether each hidden card of a word comes after all that covers it; an enchanted cover leaves with its last copy.</summary>
    public static bool CheckDependencyForHiddenTiles(
        List<LxTileModel> wordTiles,
        Dictionary<LxTileModel, List<LxTileModel>> hiddenTilesWithCoveringTiles
    )
    {
        for (var position = 0; position < wordTiles.Count; position++)
        {
            if (!hiddenTilesWithCoveringTiles.TryGetValue(wordTiles[position], out var covers))
                continue;
            foreach (var cover in covers)
            {
                if (CountBefore(wordTiles, position, cover) < cover.Copies)
                    return false;
            }
        }
        return true;
    }

    private static int CountBefore(List<LxTileModel> tiles, int position, LxTileModel card)
    {
        var count = 0;
        for (var i = 0; i < position; i++)
            count += tiles[i] == card ? 1 : 0;
        return count;
    }
}
