/*
 * Fills a queue with the shuffled letters of random common words and deals from its front.
 * NextLetter draws through the pull history, which calls TakeFirst again for a letter that would
 * make a triple, so the rejected letter is gone from the queue. TakeFirst tops the queue up
 * beforehand when it is below the minimum fill. Word lengths and shuffles come from a separate
 * generator, while the words are looked up with the level's generator.
 */
namespace LexmoorSolitaire;

/// <summary>Deals the shuffled letters of random common words, skipping words that would give a letter too large a share.</summary>
public sealed class LxGameSimJumbledWordListLetterPicker : ILxGameSimLetterPicker
{
    private const int SkipBudget = 100;
    private const int MaxWordsPerRefill = 1000;

    private readonly LxGameModel _game;
    private readonly int _minWordLength;
    private readonly int _maxWordLength;
    private readonly Random _nonDeterministicRng;
    private readonly LxLetterPickerLog _log;
    private readonly LxPullHistory _history = new();
    private readonly Queue<LxLetterTileInfo> _letterBag = [];

    public LxGameSimJumbledWordListLetterPicker(LxGameModel game, int minWordLength, int maxWordLength)
    {
        _log = new LxLetterPickerLog(game.Context);
        _log.Log($"Using Letter Picker of Type: {nameof(LxGameSimJumbledWordListLetterPicker)}");
        // Equal lengths are refused too. Together the three checks keep the lengths that are
        // rolled later within the tile counts of LxGameModel.
        if (minWordLength >= maxWordLength)
            throw new ArgumentException("MinWordLength needs to be less than MaxWordLength");
        if (maxWordLength > LxGameModel.MaxWordTileCount)
            throw new ArgumentException($"MaxWordLength cannot be greater than {LxGameModel.MaxWordTileCount}");
        if (minWordLength < LxGameModel.MinWordTileCount)
            throw new ArgumentException($"MinWordLength cannot be less than {LxGameModel.MinWordTileCount}");

        (_game, _minWordLength, _maxWordLength) = (game, minWordLength, maxWordLength);
        _nonDeterministicRng = game.Context.CreateRandom();
        // Must come last, as the fill reads the lengths, the game and the generator set above.
        FillBagIfNeeded();
    }

    public IReadOnlyCollection<LxLetterTileInfo> LetterBag => _letterBag;

    /// <summary>Of the request, only the repeat protection counts.</summary>
    public LxLetterTileInfo? NextLetter(LxLetterRequest request)
    {
        var letter = _history.Pull(TakeFirst, request.RepeatProtection, _log);
        _log.Debug($"Picking First Letter in Queue: '{letter}'");
        return letter;
    }

    private LxLetterTileInfo? TakeFirst()
    {
        FillBagIfNeeded();
        return _letterBag.TryDequeue(out var letter) ? letter : null;
    }

    private void FillBagIfNeeded()
    {
        if (_letterBag.Count >= LxStaticGameConfig.JumbledWordPickerMinFillAmount)
            return;

        // The budget lasts for one refill: after 100 skipped words the share limit no longer
        // applies and only disabled letters rule a word out, so plentiful letters can't stall the
        // fill.
        var skipsLeft = SkipBudget;
        for (
            var tries = 0;
            tries < MaxWordsPerRefill && _letterBag.Count < LxStaticGameConfig.JumbledWordPickerMaxFillAmount;
            tries++
        )
        {
            // Next leaves out its upper bound, hence the + 1. If no word is found, PickWord gives
            // an empty text, which adds no letters but still uses up a try.
            var word = PickWord(_nonDeterministicRng.Next(_minWordLength, _maxWordLength + 1));
            var letters = word.Select(character => _game.Config.TileLookup.GetValueOrDefault(character.ToString()))
                .OfType<LxLetterTileInfo>()
                .ToList();
            if (letters.Find(letter => letter.Disabled) is { } disabled)
            {
                _log.Debug($"Discarding Word, has disabled letter ({disabled.Letters}). Word={word}");
            }
            else if (skipsLeft > 0 && letters.Find(IsAtMaxDistribution) is { } plentiful)
            {
                var distribution = string.Join(", ", _letterBag.CountBy(letter => letter.Letters));
                _log.Debug(
                    $"Skipping Word {word}, '{plentiful.Letters}' is at its maximum. Distribution={distribution}"
                );
                if (--skipsLeft == 0)
                    _log.Warn(
                        $"Exhausted attempts to find a word that excludes the following letters: {string.Join(",", CalcLettersAtMaxDistribution())}"
                    );
            }
            else if (letters.Count > 0)
            {
                _log.Debug($"Picking Word: {word}");
                // Letters are mixed only within their word, so the queue holds one jumbled word
                // after another.
                letters.Shuffle(_nonDeterministicRng);
                letters.ForEach(_letterBag.Enqueue);
            }
        }
    }

    private string PickWord(int length) =>
        _game.WordList.FindRandomMatchingTileCount(length, _game.Rng, out var word, VtWordSearchType.Common)
            ? word.ToString()
            : "";

    private IEnumerable<string> CalcLettersAtMaxDistribution() =>
        _game.Config.LetterDropTable.Where(IsAtMaxDistribution).Select(letter => letter.Letters);

    /// <summary>
    /// The share is taken of the maximum fill and not of the letters now held. With a fill of 50
    /// and a MaxPercent of 10, a letter is at its limit with 5 copies, as 5 * 100 / 50 = 10. A
    /// MaxPercent of 0 sets no limit.
    /// </summary>
    private bool IsAtMaxDistribution(LxLetterTileInfo letter) =>
        letter.MaxPercent > 0
        && letter.MaxPercent
            <= _letterBag.Count(held => held == letter) * 100f / LxStaticGameConfig.JumbledWordPickerMaxFillAmount;
}
