/*
 * CalculateScore copies a word's tiles into a buffer and swaps each wild for a spare that carries
 * the needed letter, so the wilds themselves stay undecided.
 */
namespace LexmoorSolitaire;

/// <summary>Scores the bot's candidates, counting each wild as the letter that it stands for.</summary>
internal sealed class WordScoreHelper(LxGameModel game)
{
    private readonly LxTileModel?[] _sparesByPosition = new LxTileModel?[LxGameModel.MaxWordTileCount];
    private readonly List<LxTileModel> _wordTilesBuffer = [];

    public LxLetterTileInfo? LetterOf(VtGrapheme grapheme) =>
        game.Config.TileLookup.GetValueOrDefault(game.Config.GraphemeMap.ToDisplayText(grapheme));

    public LxWordScore CalculateScore(VtWord word, List<LxTileModel> wordTiles)
    {
        _wordTilesBuffer.Clear();
        for (var i = 0; i < wordTiles.Count; i++)
        {
            var tile = wordTiles[i];
            // A wild whose grapheme has no entry in TileLookup is scored as it is.
            if (tile.IsWildCard && LetterOf(word[i]) is { } letter)
            {
                tile = GetFreeTile(i);
                tile.AssignNewLetter(letter);
            }
            _wordTilesBuffer.Add(tile);
        }
        return LxWordScore.CalculateScore(_wordTilesBuffer);
    }

    /// <summary>
    /// One spare per position lets a word hold several wilds with different letters, and later
    /// words reuse them.
    /// </summary>
    private LxTileModel GetFreeTile(int position) =>
        _sparesByPosition[position] ??= game.TileFactory.CreateWildTile(playerPurchased: false);
}
