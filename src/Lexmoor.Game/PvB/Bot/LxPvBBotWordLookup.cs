/*
 * Starts from the face-up, unlocked cards of the tableau and searches in passes, adding one extra
 * card after each pass that leaves no word or one too far from the target. In a pass, undecided
 * hidden cards are swapped for wilds from the pool, the words found are filtered and scored into
 * _candidates, one is picked, and the real cards are put back. The buffers and _candidates are
 * shared by the whole class and overwritten in each pass, so two searches must not overlap. Only
 * the Choice that comes out of a pass has lists of its own.
 */
namespace LexmoorSolitaire;

/// <summary>Chooses the bot's word: the one nearest its target of points per letter, with extra cards where the board falls short.</summary>
public sealed class LxPvBBotWordLookup
{
    /// <summary>
    /// Bounds both the searches and the extra cards, as a pass adds at most one card.
    /// </summary>
    private const int MaxPasses = 10;

    private readonly LxGameModel _game;
    private readonly LxPvBBotDifficultyModel _difficulty;
    private readonly LxPuzzleAnalysis _regularAnalyzer;
    private readonly LxPuzzleAnalysis _restrictedAnalyzer;
    private readonly WordScoreHelper _scoreHelper;
    private readonly LxWildTilesReplacementPool _wildTilesReplacementPool;
    private readonly List<LxTileModel> _tilesForWordBuffer = [];
    private readonly List<LxTileModel> _allAvailableTilesBuffer = [];
    private readonly List<Candidate> _candidates = [];
    /// <summary>
    /// Overwritten by each pass that finds a candidate, and kept from one FindWord call to the
    /// next.
    /// </summary>
    private VtWord _previousWord;

    public LxPvBBotWordLookup(LxGameModel game, LxPvBBotDifficultyModel difficulty)
    {
        (_game, _difficulty) = (game, difficulty);
        // The two analyzers search the same game and differ only in their word list; each pass of
        // the search uses one of them.
        var restricted = game.Config.Words.AiRestrictedWords;
        var restrictedList = new LxWordList(
            restricted,
            restricted,
            new VtWordList(game.Config.GraphemeMap),
            dailyWords: null
        );
        _regularAnalyzer = new LxPuzzleAnalysis(game, game.WordList, dailyWordChecker: null);
        _restrictedAnalyzer = new LxPuzzleAnalysis(game, restrictedList, dailyWordChecker: null);
        _scoreHelper = new WordScoreHelper(game);
        _wildTilesReplacementPool = new LxWildTilesReplacementPool(game.TileFactory);
    }

    private LxBotConfig Config => _game.Config.Bot;

    /// <summary>The index of a value that equals the target, else of the highest below it, else of the lowest; ties are drawn.</summary>
    public static int FindWordIndexWithTargetPointsPerLetter(IReadOnlyList<int> pointsPerLetter, int target, Random rng)
    {
        if (pointsPerLetter.Count == 0)
            throw new ArgumentException("Words count must be more than 0", nameof(pointsPerLetter));
        // With points 3, 5, 5, 8 and a target of 6 the anchor is 5, and index 1 or 2 is drawn.
        // With a target of 2 nothing lies at or below it, so the default, the minimum of 3, leads
        // to index 0.
        var anchor = pointsPerLetter.Where(points => points <= target).DefaultIfEmpty(pointsPerLetter.Min()).Max();
        var ties = pointsPerLetter.Index().Where(word => word.Item == anchor).ToList();
        return ties[rng.Next(ties.Count)].Index;
    }

    /// <summary>Null when not even extra cards make a word.</summary>
    public FindWordForBotResult? FindWord()
    {
        var available = GetAvailableTilesOnBoard();
        List<LxTileModel> extraLetters = [];
        List<LxTileModel> extraWilds = [];
        Choice? choice = null;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            choice = FindWordWithHiddenCards(available, containsExtraTiles: pass > 0);
            // Letter cards come first, and wilds only once the letter cards are used up and there
            // is still no word. With DrawPileTilesMax at 2 and no word found, passes 0 and 1 add
            // letter cards and pass 2 adds a wild. A word far from the target is accepted once the
            // limit is reached.
            var drawsLetter = extraLetters.Count < Config.DrawPileTilesMax && ShouldAddExtraLetterTile(choice);
            if (!drawsLetter && choice is not null)
                break;

            // Both kinds of extra card are wild while the search runs; the list that holds the
            // card decides whether it is given a fixed letter afterwards.
            var extra = _game.TileFactory.CreateWildTile(playerPurchased: false, LxCardLocation.WildPileBot);
            extra.SetFaceUp(_game);
            (drawsLetter ? extraLetters : extraWilds).Add(extra);
            available.Add(extra);
        }

        if (choice is null)
            return null;
        AssignLettersToExtraTiles(choice, extraLetters);
        return new(choice.WordTiles, extraWilds, extraLetters, choice.LetterAssignments);
    }

    /// <summary>
    /// A tile with 2 copies is listed twice as the same object, and one with 0 copies drops out.
    /// </summary>
    private static IEnumerable<LxTileModel> WithCopies(IEnumerable<LxTileModel> tiles) =>
        tiles.SelectMany(tile => Enumerable.Repeat(tile, tile.Copies));

    private List<LxTileModel> GetAvailableTilesOnBoard() =>
        [.. WithCopies(_game.Tableau.Tiles.Where(tile => tile is { IsFaceUpOnTableau: true, LockedCard: false }))];

    /// <summary>
    /// The distance counts in both directions. With a target of 5 and a threshold of 2, a pick of 3
    /// or 7 is accepted, while 2 or 8 asks for another card.
    /// </summary>
    private bool ShouldAddExtraLetterTile(Choice? choice) =>
        choice is null
        || Math.Abs(choice.Candidate.PointsPerLetter - _difficulty.TargetPointsPerLetter)
            > Config.DrawPileUsagePplThreshold;

    /// <summary>
    /// Runs after the last pass, because the cards must be free to stand for any letter until the
    /// word is settled. An extra card that the word does not use keeps its wild state.
    /// </summary>
    private void AssignLettersToExtraTiles(Choice choice, List<LxTileModel> extraLetters)
    {
        foreach (var (position, tile) in choice.WordTiles.Index())
        {
            if (extraLetters.Contains(tile) && _scoreHelper.LetterOf(choice.Candidate.Word[position]) is { } letter)
                tile.AssignNewLetter(letter);
        }
    }

    private Choice? FindWordWithHiddenCards(List<LxTileModel> available, bool containsExtraTiles)
    {
        var hidden = Config.UseHiddenTiles
            ? HiddenCards.GetHiddenTilesCoveredByAvailableTiles(_game.Tableau, available)
            : [];
        // Allocation stays outside the try, so that the finally block frees only what this call
        // has allocated. Without that release the next pass would fail with "Already allocated".
        _wildTilesReplacementPool.AllocateWildsForUnknownsFromPool(hidden);
        try
        {
            hidden = _wildTilesReplacementPool.ReplaceWithAllocated(hidden);
            _allAvailableTilesBuffer.Clear();
            _allAvailableTilesBuffer.AddRange(WithCopies(hidden.Keys));
            _allAvailableTilesBuffer.AddRange(available);

            // Where the bot picks its own letters it keeps to everyday words, or it would seem to cheat.
            var picksLetters = containsExtraTiles || _wildTilesReplacementPool.WildsAllocatedCount > 0;
            var found = (picksLetters ? _restrictedAnalyzer : _regularAnalyzer).FindAll(
                _allAvailableTilesBuffer,
                prefix: null,
                VtWordPuzzleAnalysisSortType.Alphabetical,
                VtWordSearchType.Common
            );
            CollectCandidates(found, hidden);
            // Resolve looks up the original cards in the pool, so it has to finish before the
            // finally block clears the maps.
            return _candidates.Count == 0 ? null : Resolve(PickCandidate(), found);
        }
        finally
        {
            _wildTilesReplacementPool.FreeToPool();
        }
    }

    private void CollectCandidates(VtFoundWords<LxTileModel> found, Dictionary<LxTileModel, List<LxTileModel>> hidden)
    {
        // Whatever is not a hidden card counts here, drawn extras included.
        Predicate<LxTileModel> isAvailable = tile => !hidden.ContainsKey(tile);
        _candidates.Clear();
        foreach (var word in found.Words)
        {
            // The upper limit also keeps tile positions inside WordScoreHelper's array of spares,
            // which has MaxWordTileCount places.
            if (word.GraphemeCount is < LxGameModel.MinWordTileCount or > LxGameModel.MaxWordTileCount)
                continue;
            found.TilesForWordOptimized(word, _tilesForWordBuffer);
            if (!HiddenCards.CheckDependencyForHiddenTiles(_tilesForWordBuffer, hidden))
                continue;
            var score = _scoreHelper.CalculateScore(word, _tilesForWordBuffer);
            _candidates.Add(new(word, score.PointsPerLetter, UsesBoardTile: _tilesForWordBuffer.Exists(isAvailable)));
        }
    }

    /// <summary>
    /// The order of the two preferences matters: repeating the last word with an available card
    /// beats a new word made of hidden cards alone. Neither can empty the list, which the index
    /// search below relies on.
    /// </summary>
    private Candidate PickCandidate()
    {
        Prefer(candidate => candidate.UsesBoardTile);
        Prefer(candidate => !candidate.Word.Equals(_previousWord));
        var values = _candidates.ConvertAll(candidate => candidate.PointsPerLetter);
        var picked = _candidates[
            FindWordIndexWithTargetPointsPerLetter(values, _difficulty.TargetPointsPerLetter, _game.Rng)
        ];
        _previousWord = picked.Word;
        return picked;
    }

    /// <summary>Keeps only the candidates that are wanted, unless none is.</summary>
    private void Prefer(Predicate<Candidate> isWanted)
    {
        if (_candidates.Exists(isWanted))
            _candidates.RemoveAll(candidate => !isWanted(candidate));
    }

    /// <summary>Puts the hidden cards back in place of their stand-ins, and notes the letters that they must take.</summary>
    private Choice Resolve(Candidate candidate, VtFoundWords<LxTileModel> found)
    {
        var choice = new Choice(candidate, [], []);
        // The tiles are fetched again because the shared buffer holds those of the last word
        // checked, not of the one picked.
        found.TilesForWordOptimized(candidate.Word, choice.WordTiles);
        for (var i = 0; i < choice.WordTiles.Count; i++)
        {
            if (!_wildTilesReplacementPool.TryGetOriginalTile(choice.WordTiles[i], out var hidden))
                continue;
            choice.WordTiles[i] = hidden;
            // The letter is only recorded for the caller, and the hidden card itself is left
            // unchanged.
            if (_scoreHelper.LetterOf(candidate.Word[i]) is { } letter)
                choice.LetterAssignments[hidden] = letter;
        }
        return choice;
    }

    private readonly record struct Candidate(VtWord Word, int PointsPerLetter, bool UsesBoardTile);

    private sealed record Choice(
        Candidate Candidate,
        List<LxTileModel> WordTiles,
        Dictionary<LxTileModel, LxLetterTileInfo> LetterAssignments
    );
}
