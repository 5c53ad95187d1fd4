/*
 * Looks for a word the player could form now and publishes it as NextValidWord. UpdateHintWord
 * gathers letters and constraints on the calling thread and starts the search in the background;
 * PublishHint awaits it and stores the word only while its token source is still _hintSearch.
 * Lengths are tried from two letters upwards, so the first accepted candidate is also a shortest
 * one.
 */
namespace LexmoorPrototype;

public sealed partial class GameSim
{
    /// <summary>
    /// Bounds the work, which grows steeply with length: ten letters have 90 ordered pairs but
    /// 604,800 ordered groups of seven.
    /// </summary>
    private const int LongestHint = 7;
    private const int LargestFilteredPool = 50;

    private CancellationTokenSource? _hintSearch;

    /// <summary>The task of the latest hint search, for whoever needs to wait for it.</summary>
    public Task HintSearch { get; private set; } = Task.CompletedTask;

    public LxLetterTileInfo? RandomLetterEvenWeighting(ISet<string>? exclusionList, bool drawCardWeight) =>
        _letterUtil.GetRandomLetter(false, false, DrawCardCheatState.None, false, exclusionList, drawCardWeight);

    public LxLetterTileInfo? GetLetterForLowVowelsOrConsonants(LxLetterTileInfo? tileInfo, bool drawCardWeight) =>
        _letterUtil.GetLetterForLowVowelsOrConsonants(tileInfo, Cards, drawCardWeight);

    /// <summary>Starts looking for the shortest word in reach; a newer update cancels this one.</summary>
    public void UpdateHintWord(bool debugPrint)
    {
        // Runs before the game-over check, so a finished or disposed game also stops its running
        // search and leaves no current one.
        _hintSearch?.Cancel();
        _hintSearch?.Dispose();
        _hintSearch = null;
        if (GameOver || _disposed)
            return;
        var search = _hintSearch = new CancellationTokenSource();
        if (debugPrint)
            Log.Info($"[GameSim] Current valid word: '{NextValidWord}'.");
        // Until the new search ends there is no hint, and CurrentlyFormedWordHasBonusMult is false
        // for that time.
        NextValidWord = null;
        var (pool, filter) = HintInputs();
        var token = search.Token;
        HintSearch = PublishHint(
            Background.Run(() => FindHintWord(pool, filter, token, debugPrint), token),
            search,
            debugPrint
        );
    }

    private async Task PublishHint(Task<string?> running, CancellationTokenSource search, bool debugPrint)
    {
        string? word;
        try
        {
            word = await running;
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // FindHintWord answers a cancel with null instead of throwing, so the catch above does not
        // cover that case. This comparison keeps an outdated search from overwriting a newer hint.
        if (search != _hintSearch)
            return;
        NextValidWord = word;
        if (!string.IsNullOrEmpty(word))
            OnNewHintWordFound.Raise(word);
        if (debugPrint)
            Log.Info($"[GameSim]: Next valid word found: '{word}'.");
    }

    private (string Pool, WordSearchConstraintSolver Filter) HintInputs()
    {
        var pool = string.Concat(
            Cards
                .Where(card => (card.Revealed && !card.LockedCard) || card.State == GameSimCardState.TileRack)
                .Select(card => card.Letter)
        );
        // Only the last hand card can be played, so the ones beneath it add no letters.
        if (_hand.Count > 0)
            pool += _hand[^1].Letter;
        var filter = new WordSearchOrderingConstraintSolver();
        if (pool.Length <= LargestFilteredPool)
            filter.AddGameCards(Cards);
        return (pool, filter);
    }

    /// <summary>The hint for the current cards, searched on the calling thread.</summary>
    public Task<string?> FindHintWord(CancellationToken cancellationToken, bool debugPrint)
    {
        var (pool, filter) = HintInputs();
        return Task.FromResult(FindHintWord(pool, filter, cancellationToken, debugPrint));
    }

    private string? FindHintWord(
        string pool,
        WordSearchConstraintSolver filter,
        CancellationToken token,
        bool debugPrint
    )
    {
        if (debugPrint)
            Log.Info("Starting FindHintWord.");
        // With fewer than two letters in the pool the loop does not run and the result is null.
        var longest = Math.Min(pool.Length, LongestHint);
        for (var n = 2; n <= longest; n++)
        {
            if (token.IsCancellationRequested)
                return Cancelled();
            foreach (var candidate in Permutations.Of(pool, n, token))
                if (filter.ViableWord(candidate) && _wordValidator.ValidWord(candidate.ToLowerInvariant()) is not null)
                    return candidate;
            // Tells a cancelled length from an exhausted one before moving on to longer words.
            if (token.IsCancellationRequested)
                return Cancelled();
            if (debugPrint)
                Log.Info($"Word not found at length {n}, continue search.");
        }
        return null;

        string? Cancelled()
        {
            if (debugPrint)
                Log.Info("FindHintWord cancelled.");
            return null;
        }
    }
}
