namespace LexmoorSolitaire;

/// <summary>A cursor over the words of one search, which can also name the tiles that spell each.</summary>
public sealed class VtFoundWords<T>(
    IReadOnlyList<VtWord> words,
    IReadOnlyList<T> tiles,
    VtWordTileFinder<T> tileFinder,
    VtWordPuzzleAnalysisSortType sortType
)
    where T : class, IVtWordTile
{
    private readonly List<T> _tilesReuse = [];
    private int _nextIndex;

    public IReadOnlyList<VtWord> Words => words;
    public int WordCount => words.Count;

    public bool HasNextWord() => _nextIndex < words.Count;

    public VtWord NextWord() =>
        Enum.IsDefined(sortType)
            ? words[_nextIndex++]
            : throw new ArgumentOutOfRangeException(nameof(sortType), sortType, "Unknown sort type");

    /// <summary>One tile per grapheme, in word order.</summary>
    public List<T> TilesForWord(VtWord word, List<T>? buffer = null)
    {
        buffer ??= new List<T>(word.GraphemeCount);
        Reset(buffer);
        foreach (var grapheme in word.Graphemes)
            buffer.Add(tileFinder.FindTile(grapheme, _tilesReuse, removeFromList: true));
        return buffer;
    }

    /// <summary>As <see cref="TilesForWord"/>, for callers that know every tile to be in play.</summary>
    public void TilesForWordOptimized(VtWord word, List<T> result)
    {
        Reset(result);
        foreach (var grapheme in word.Graphemes)
            result.Add(tileFinder.FindTileOptimized(grapheme, _tilesReuse));
    }

    private void Reset(List<T> result)
    {
        result.Clear();
        _tilesReuse.Clear();
        _tilesReuse.AddRange(tiles);
    }
}
