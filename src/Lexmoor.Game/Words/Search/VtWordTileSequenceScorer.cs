/*
 * Scores a word by laying it out tile by tile in a sequence and passing that to the helper; the
 * sequence and the tile list are reused, so calls must not overlap.
 */
namespace LexmoorSolitaire;

/// <summary>Lays a candidate word with real tiles to learn what it would earn.</summary>
public sealed class VtWordTileSequenceScorer<T>(VtWordTileFinder<T> tileFinder, VtWordPuzzleAnalysisHelper<T> helper)
    where T : class, IVtWordTile
{
    private readonly VtTileSequence<T> _wordForScoring = helper.CreateWordTileSequence();
    private readonly List<T> _tilesReuse = [];

    public int ScoreWord(VtWord word, VtTileSequence<T>? prefix, IReadOnlyList<T> tiles)
    {
        _wordForScoring.Clear();
        _tilesReuse.Clear();
        _tilesReuse.AddRange(tiles);
        // With a two-tile prefix, letters 0 and 1 reuse its tiles, while letter 2 onwards uses up
        // the copied list.
        for (var i = 0; i < word.GraphemeCount; i++)
        {
            var inPrefix = prefix is not null && i < prefix.TileCount;
            _wordForScoring.AddTile(
                inPrefix ? prefix![i] : tileFinder.FindTile(word[i], _tilesReuse, removeFromList: true)
            );
        }
        return helper.GetWordScore(_wordForScoring);
    }
}
