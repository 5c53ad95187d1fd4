namespace LexmoorSolitaire;

/// <summary>Finds the words that a set of tiles can spell; one finder serves one query at a time.</summary>
public class VtWordFinder<T>
    where T : class, IVtWordTile
{
    private readonly VtWordListGroup<T> _wordList;
    private readonly Random _rng;
    private readonly VtWordBuilder _wordBuilder;
    private readonly VtWordTileFinder<T> _tileFinder;
    private readonly VtWordTileSequenceScorer<T> _wordScorer;

    public VtWordFinder(VtWordListGroup<T> wordList, VtWordPuzzleAnalysisHelper<T> helper, Random rng)
    {
        _wordList = wordList;
        _rng = rng;
        _wordBuilder = new VtWordBuilder(wordList.Map);
        _tileFinder = new VtWordTileFinder<T>(wordList.Map, helper);
        _wordScorer = new VtWordTileSequenceScorer<T>(_tileFinder, helper);
    }

    public static VtGraphemeSet CreateLetterSetFromTiles(IReadOnlyList<T> tiles, VtTileSequence<T>? prefix)
    {
        VtGraphemeSet set = default;
        for (var i = 0; i < tiles.Count; i++)
            set = set.Add(tiles[i].GetGrapheme());
        for (var i = 0; prefix is not null && i < prefix.TileCount; i++)
            set = set.Add(prefix[i].GetGrapheme());
        return set;
    }

    /// <summary>Every word that the tiles spell after the prefix, whose wilds may become any letter again.</summary>
    /// <param name="reuse">
    /// A list to collect the words in, for callers that search often and are done with the previous result.
    /// </param>
    public VtFoundWords<T> FindAll(
        IReadOnlyList<T> tiles,
        VtTileSequence<T>? prefix,
        VtWordPuzzleAnalysisSortType sortType,
        VtWordSearchType searchType,
        VtFoundWordList? reuse = null
    )
    {
        List<T> pool = prefix is null ? [.. tiles] : [.. prefix, .. tiles];
        var words = reuse ?? new VtFoundWordList();
        words.Clear();
        if (tiles.Count > 0)
        {
            _wordBuilder.Clear();
            for (var i = 0; prefix is not null && i < prefix.TileCount; i++)
                _wordBuilder.Add(prefix[i].GetGrapheme());
            _wordList.FindAllStartingWith(
                _wordBuilder.ToTemporaryWord(),
                CreateLetterSetFromTiles(tiles, prefix),
                words,
                searchType
            );
        }

        if (sortType == VtWordPuzzleAnalysisSortType.Random)
            words.Shuffle(_rng);
        else if (sortType == VtWordPuzzleAnalysisSortType.BestScore)
            words.SortByDescending(word => _wordScorer.ScoreWord(word, prefix, tiles));
        return new VtFoundWords<T>(words, pool, _tileFinder, sortType);
    }

    public bool FindShortest(IReadOnlyList<T> tiles, int minLength, out VtWord result, VtWordSearchType searchType) =>
        _wordList.FindShortest(CreateLetterSetFromTiles(tiles, null), minLength, out result, searchType);

    /// <summary>The first word that the tiles spell after the prefix, whose wilds keep the letters they now read as.</summary>
    public bool FindAny(
        IReadOnlyList<T> tiles,
        VtTileSequence<T>? prefix,
        VtWordSearchType searchType,
        out VtWord result
    )
    {
        result = default;
        return tiles.Count > 0
            && _wordList.FindAnyStartingWith(
                prefix?.ToTemporaryWord() ?? default,
                CreateLetterSetFromTiles(tiles, prefix),
                out result,
                searchType
            );
    }
}
