namespace LexmoorSolitaire;

/// <summary>The best-word booster: finds the highest-scoring common word among the cards in reach.</summary>
public sealed class LxFindBestWordModel(LxGameModel game)
{
    private readonly List<LxTileModel> _allTiles = [];
    private readonly List<LxTileModel> _inReach = [];
    private int _showBestWordTimesUsed;

    public bool HasEnoughTilesToUse { get; private set; }
    public bool HasBestWord { get; private set; }
    public bool IsAvailable => HasEnoughTilesToUse && HasBestWord;
    public int Cost => game.Config.Economy.ShowBestWordCosts.AtClamped(_showBestWordTimesUsed);

    /// <summary>The cards that can be taken now; an enchanted card appears once more for each token.</summary>
    public List<LxTileModel> GetFindBestWordTiles(List<LxTileModel>? store = null)
    {
        store ??= [];
        store.Clear();
        foreach (var tile in game.GetAllTiles(_allTiles))
        {
            if (!game.IsInReach(tile) && (!game.IsCardSaverCard(tile) || tile.IsUsed || tile.LockedCard))
                continue;
            // This runs on every move to and from the rack.
            for (var copy = 0; copy < tile.Copies; copy++)
                store.Add(tile);
        }
        return store;
    }

    public void RecalculateBestWord()
    {
        var tiles = GetFindBestWordTiles(_inReach);
        HasEnoughTilesToUse = tiles.Count + game.TileRack.TileCount >= LxStaticGameConfig.MinNumTilesForShowBestWord;
        HasBestWord = game.Analysis.FindAny(tiles, prefix: null, VtWordSearchType.Common, out _);
    }

    public FindBestWordResult FindBestWord()
    {
        var found = game.Analysis.FindAll(
            GetFindBestWordTiles(_inReach),
            prefix: null,
            VtWordPuzzleAnalysisSortType.BestScore,
            VtWordSearchType.Common
        );
        if (!found.HasNextWord())
            return FindBestWordResult.None();
        var word = found.NextWord();
        return FindBestWordResult.Create(found.TilesForWord(word), word.ToString());
    }

    public void IncShowBestWordUsed() => _showBestWordTimesUsed++;
}
