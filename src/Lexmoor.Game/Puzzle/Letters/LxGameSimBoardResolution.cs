using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Keeps a level solvable by sometimes granting a wild, or the letter that completes a word with the cards at hand.</summary>
public sealed class LxGameSimBoardResolution(LxGameModel game, VtWordList? dailyWords)
{
    private const string Wild = LxGraphemeMap.WildEncodedValueAsString;

    private readonly LxBoardResolutionConfig _config = game.Config.BoardResolution;
    private readonly LxBoardResoAnalysis _analyzer = new(
        game,
        new LxWordList(
            game.Config.Words.BoardResolutionWords,
            game.Config.Words.BoardResolutionWords,
            game.Context.LostWords,
            dailyWords
        )
    );
    private readonly LxGameSimBoardResolutionWordTracker _submittedWordsTracker = new(
        game.Config.BoardResolution.NumLastSubmittedWordsToBlacklistFromBoardReso
    );
    private readonly LxGameSimBoardResolutionWordTracker _lastDrawPilePulls = new(
        game.Config.BoardResolution.BoardResoDontRepeatNumDrawPilePulls
    );
    private readonly HashSet<(string Prefix, string Letter)> _drawPilePullsByPrefix = [];
    private readonly List<LxTileModel> _tilesAvailableToPlayer = [];
    private readonly List<LxTileModel> _trialWilds = [];
    private readonly List<LxTileModel> _trialTiles = [];
    private readonly List<LxTileModel> _wordTiles = [];

    // Each draw searches once for every count of wilds, and is done with each search before the next.
    private readonly VtFoundWordList _foundWords = new();
    private readonly OrderedDictionary<string, int> _letterCounts = [];
    private readonly HashSet<VtWord> _countedWords = [];
    private readonly List<(string Letter, int Count)> _lettersByCount = [];
    private int _sequentialNonWildPulls;

    public bool Enabled => _config.BoardResolutionEnabled;

    private LxTileRackModel? RackPrefix => game.TileRack.IsEmpty ? null : game.TileRack;

    /// <summary>Returns false to leave the letter to the ordinary draw.</summary>
    public bool UsingBoardResolutionAlgo([NotNullWhen(true)] out LxLetterTileInfo? letter, bool drawPilePull)
    {
        var letters = Enabled && game.CardsDealt && IsActivated(drawPilePull) ? Steer(drawPilePull) : null;
        // A letter that the letter table lacks is a fault of the configuration, and is raised rather than passed over.
        letter = letters is null ? null : game.Config.GetLetterTileInfo(letters);
        return letter is not null;
    }

    public void TrackLetterGranted(LxLetterTileInfo? letter)
    {
        if (letter?.Letters == Wild)
            ResetSequentialWildCardsPullCount();
    }

    public void NotifyPlayerSubmittedWord(string word)
    {
        _submittedWordsTracker.AddWord(word);
        ResetSequentialWildCardsPullCount();
    }

    public void ResetSequentialWildCardsPullCount() => _sequentialNonWildPulls = 0;

    private bool IsActivated(bool drawPilePull)
    {
        var activation = _config.GetActivationConfig(game.Level.Id, drawPilePull, game.LevelDifficulty);
        var roll = game.Rng.NextDouble();
        if (activation.ChanceToRunNormalized <= 0 || roll > activation.ChanceToRunNormalized)
            return false;

        var tiles = game.Tableau.Tiles;
        var revealedShare = 1 - tiles.Count(tile => tile.IsUnsetLetter) / (float)game.Tableau.StartingCardCount;
        return activation.PercentTableauCardsRevealed <= revealedShare
            || activation.FaceUpCardsOrLessOnTableau
                >= tiles.Count(tile => tile is { IsFaceUpOnTableau: true, Available: true, LockedCard: false });
    }

    private string? Steer(bool drawPilePull)
    {
        // The longer the player has been fed letters without finding a word, the likelier a wild becomes.
        if (game.Rng.NextDouble() < _config.WildCardDrawChancePerNumResoPulls.AtClamped(_sequentialNonWildPulls))
            return Wild;

        LxBoardResoAnalysis.GetBoardResoTiles(_tilesAvailableToPlayer, game);
        if (
            RackPrefix is { } prefix
            && (FindCompletingLetter(prefix, drawPilePull) ?? FindDictionaryWordForPrefix(prefix)) is { } continuation
        )
            return TrackResult(prefix, continuation, drawPilePull);
        return FindCompletingLetter(prefix: null, drawPilePull) is { } letter
            ? TrackResult(prefix: null, letter, drawPilePull)
            : null;
    }

    /// <summary>Adds ever more trial wilds to the cards at hand until words appear, and takes the letter they most often stand for.</summary>
    private string? FindCompletingLetter(LxTileRackModel? prefix, bool drawPilePull)
    {
        _trialTiles.Clear();
        _trialTiles.AddRange(_tilesAvailableToPlayer);
        for (var wilds = 1; wilds <= LxGameModel.MaxWordTileCount - (prefix?.TileCount ?? 0); wilds++)
        {
            if (_trialWilds.Count < wilds)
                _trialWilds.Add(game.TileFactory.CreateWildTile(playerPurchased: false));
            _trialTiles.Add(_trialWilds[wilds - 1]);

            CountWildLetters(
                _analyzer.FindAll(
                    _trialTiles,
                    prefix,
                    VtWordPuzzleAnalysisSortType.Alphabetical,
                    VtWordSearchType.Common,
                    _foundWords
                ),
                wilds,
                drawPilePull
            );
            _foundWords.Clear();
            if (GetMostCommonLetter(drawPilePull) is { } letter)
                return letter;
        }
        return null;
    }

    private void CountWildLetters(VtFoundWords<LxTileModel> found, int wilds, bool drawPilePull)
    {
        _letterCounts.Clear();
        _countedWords.Clear();
        var words = found.Words;
        for (var w = 0; w < words.Count; w++)
        {
            var word = words[w];
            if (!_countedWords.Add(word))
                continue;
            found.TilesForWordOptimized(word, _wordTiles);
            if (CountWilds(_wordTiles) != wilds || (!drawPilePull && _submittedWordsTracker.Contains(word)))
                continue;
            for (var i = 0; i < _wordTiles.Count; i++)
            {
                if (!_wordTiles[i].IsWildCard)
                    continue;
                var letter = game.WordList.Map.ToDisplayText(word[i]);
                _letterCounts[letter] = _letterCounts.GetValueOrDefault(letter) + 1;
            }
        }
        // Lets go of the words of this search.
        _countedWords.Clear();
    }

    private static int CountWilds(List<LxTileModel> tiles)
    {
        var wilds = 0;
        foreach (var tile in tiles)
        {
            if (tile.IsWildCard)
                wilds++;
        }
        return wilds;
    }

    // The most common letter first, ties in the order counted; the test draws on the game's chance, so it is asked
    // in that order and only until a letter passes.
    private string? GetMostCommonLetter(bool drawPilePull)
    {
        _lettersByCount.Clear();
        foreach (var (letter, count) in _letterCounts)
        {
            var at = _lettersByCount.Count;
            while (at > 0 && _lettersByCount[at - 1].Count < count)
                at--;
            _lettersByCount.Insert(at, (letter, count));
        }
        foreach (var (letter, _) in _lettersByCount)
        {
            if (!drawPilePull || MayBeDrawn(letter))
                return letter;
        }
        return null;
    }

    private bool MayBeDrawn(string letter)
    {
        if (_lastDrawPilePulls.Contains(letter))
            return false;

        // Despite its name, the setting is the chance that a letter already offered for this rack survives.
        var offeredBefore = RackPrefix is { } prefix && _drawPilePullsByPrefix.Contains((prefix.DisplayWord, letter));
        return !offeredBefore || game.Rng.NextDouble() <= _config.PercentChanceOfSkippingSeenDrawPilePullForPrefix;
    }

    /// <summary>The letter that a wild at hand stands for in some random continuation of the rack.</summary>
    private string? FindDictionaryWordForPrefix(LxTileRackModel prefix)
    {
        var found = game.Analysis.FindAll(
            _tilesAvailableToPlayer,
            prefix,
            VtWordPuzzleAnalysisSortType.Random,
            VtWordSearchType.Common
        );
        foreach (var word in found.Words)
        {
            var position = found.TilesForWord(word, _wordTiles).FindIndex(tile => tile.IsWildCard);
            if (
                position >= 0
                && game.WordList.Map.ToDisplayText(word[position]) is not LxGraphemeMap.QuStringValue and var letter
            )
                return letter;
        }
        return null;
    }

    private string TrackResult(LxTileRackModel? prefix, string letter, bool drawPilePull)
    {
        if (drawPilePull)
            _lastDrawPilePulls.AddWord(letter);
        if (drawPilePull && prefix is not null)
            _drawPilePullsByPrefix.Add((prefix.DisplayWord, letter));
        _sequentialNonWildPulls++;
        return letter;
    }
}
