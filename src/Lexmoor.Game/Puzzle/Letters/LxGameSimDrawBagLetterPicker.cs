/*
 * Deals a level's letters from three shuffled tile bags: the standard one, one for draw cards and
 * one for bought cards. NextLetter chooses a bag by the request's flags, and PickNext then takes
 * tiles from it until one passes the exclusions, the triple check and the vowel and consonant
 * limits. The pull history and both run counters are shared by the three bags, so a draw card
 * counts toward the run that the next standard letter continues. Refills and even-weighted picks
 * use the level's generator, so the order of calls decides the letters.
 */
namespace LexmoorSolitaire;

/// <summary>Deals letters like tiles from a bag, with bags of their own for draw cards and bought cards, and limits runs.</summary>
public sealed class LxGameSimDrawBagLetterPicker : ILxGameSimLetterPicker
{
    /// <summary>
    /// Two passes of 75 allow at most 150 rejected tiles. The next tile is then dealt unchecked, so
    /// a request whose exclusions cover the whole bag still ends with a letter.
    /// </summary>
    private const int Passes = 2;
    private const int RejectionsPerPass = 75;

    private readonly LxGameModel _game;
    private readonly LxLetterBagsConfig _config;
    private readonly Dictionary<string, int> _standardLetterBag;
    private readonly LxTileBag _tileBag;
    private readonly LxTileBag _drawPileTileBag;
    private readonly LxTileBag _drawPilePurchasedTileBag;
    private readonly LxLetterPickerLog _log;
    private readonly LxPullHistory _history = new();
    private int _vowelsInRow;
    private int _consonantsInRow;

    public LxGameSimDrawBagLetterPicker(LxGameModel game, LxLetterBagSet bags)
    {
        _game = game;
        _config = game.Config.LetterBags;
        _standardLetterBag = bags.StandardLetterBag;
        // The last argument is the share of a full bag at which it is rebuilt: 0.25 of 40 tiles
        // gives 10, so the refill comes once 10 are left.
        _tileBag = new LxTileBag(game, bags.StandardLetterBag, _config.RefillBagIfUnder);
        _drawPileTileBag = new LxTileBag(game, bags.DrawPileLetterBag, _config.RefillDrawPileBagIfUnder);
        _drawPilePurchasedTileBag = new LxTileBag(
            game,
            bags.DrawPilePurchasedLetterBag,
            _config.RefillDrawPilePurchasedBagIfUnder
        );
        _log = new LxLetterPickerLog(game.Context);
        _log.Log($"Using Letter Picker of Type: {nameof(LxGameSimDrawBagLetterPicker)}");
        _log.Log($"Sequential Consonant and Vowel Prevention set to: {_config.SequentialConsonantAndVowelPrevention}");
    }

    private enum VowelOrConsonantType
    {
        Vowel,
        Consonant,
        Neither,
    }

    public LxLetterTileInfo? NextLetter(LxLetterRequest request)
    {
        // An even-weighted letter leaves here before the bags, the history or the run counters are
        // touched, so it uses up no tile and counts toward no triple or run.
        if (request.Has(LetterPickerOptionFlags.UseEvenWeighting))
        {
            _log.Debug("Returning letter using even letter weighting");
            return RandomLetterEvenWeighting(request.ExclusionSet);
        }

        var letter = PickNext(ChooseBag(request), request);
        _history.Add(letter);
        if (letter is not null)
            TrackVowelOrConsonant(letter);
        return letter;
    }

    /// <summary>Any letter of the standard bag, however many copies it has there.</summary>
    public LxLetterTileInfo? RandomLetterEvenWeighting(IReadOnlySet<string> exclusions) =>
        _standardLetterBag
            .Where(entry => entry.Value > 0 && !exclusions.Contains(entry.Key))
            .Select(entry => _game.Config.TileLookup[entry.Key])
            .Where(letter => !letter.Disabled)
            .ToList()
            .PickOne(_game.Rng);

    private LxTileBag ChooseBag(LxLetterRequest request)
    {
        // Each bag is checked for every letter, whichever is used. A refill shuffles with the
        // level's generator, so changing this order, or refilling only the chosen bag, would
        // change the letters that a seed gives.
        _tileBag.TryRefillIfBelowMin();
        _drawPileTileBag.TryRefillIfBelowMin();
        _drawPilePurchasedTileBag.TryRefillIfBelowMin();

        if (request.Has(LetterPickerOptionFlags.UseImprovedDrawCardWeighting))
        {
            _log.Debug("Using Improved Draw Card Weighting...");
            _log.Log("Pulling from purchased draw pile tile bag...");
            return _drawPilePurchasedTileBag;
        }
        if (request.Has(LetterPickerOptionFlags.UseDefaultDrawCardWeighting))
        {
            _log.Debug("Using Default Draw Card Weighting...");
            _log.Log("Pulling from default draw pile tile bag...");
            return _drawPileTileBag;
        }
        _log.Log("Pulling from standard tile bag...");
        return _tileBag;
    }

    private LxLetterTileInfo? PickNext(LxTileBag bag, LxLetterRequest request)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            // The count is tested before Dequeue, so reaching the limit takes no tile out of the
            // bag. A null tile, from a distribution with no letters, ends the pass at once.
            for (var rejections = 0; rejections < RejectionsPerPass && bag.Dequeue() is { } tile; rejections++)
            {
                if (!IsRejected(tile, request))
                {
                    _log.Debug($"Returning tile: {tile.Letters}");
                    return tile;
                }
                bag.Enqueue(tile);
            }
            // Rejected tiles went to the back of the queue and may be coming round again; a
            // rebuilt bag brings back the letters dealt since the last refill, one of which may
            // fit.
            bag.EmptyAndRefill();
            _log.DebugWarn(
                $"Tried unsuccessfully to pull too many times, refilling bag (attempt={pass})... exclusionSet=({string.Join(",", request.ExclusionSet)})"
            );
        }

        var next = bag.Dequeue();
        _log.DebugWarn($"Failed to filter on excluded letters, returning next pull... {next}");
        return next;
    }

    private bool IsRejected(LxLetterTileInfo tile, LxLetterRequest request) =>
        request.ExclusionSet.Contains(tile.Letters)
        || _history.WouldViolateTriplesProtection(tile, request.RepeatProtection)
        || WouldViolateVowelConsonantProtection(tile, request);

    /// <summary>
    /// The force flags name the kind that is turned away: ForceLowVowelCatchup rejects vowels so
    /// that a consonant comes, even when run limits are off. With MaxVowelsInARow at 3, a fourth
    /// vowel in a row is rejected, as 3 &gt;= 3. Wild and unset tiles pass this check.
    /// </summary>
    private bool WouldViolateVowelConsonantProtection(LxLetterTileInfo tile, LxLetterRequest request)
    {
        var limitsRuns = _config.SequentialConsonantAndVowelPrevention;
        return Classify(tile) switch
        {
            VowelOrConsonantType.Vowel => request.Has(LetterPickerOptionFlags.ForceLowVowelCatchup)
                || (limitsRuns && _vowelsInRow >= _config.MaxVowelsInARow),
            VowelOrConsonantType.Consonant => request.Has(LetterPickerOptionFlags.ForceLowConsonantCatchup)
                || (limitsRuns && _consonantsInRow >= _config.MaxConsonantsInARow),
            _ => false,
        };
    }

    private void TrackVowelOrConsonant(LxLetterTileInfo tile)
    {
        var type = Classify(tile);
        _vowelsInRow = type == VowelOrConsonantType.Vowel ? _vowelsInRow + 1 : 0;
        _consonantsInRow = type == VowelOrConsonantType.Consonant ? _consonantsInRow + 1 : 0;
        // For a vowel or consonant one counter was just reset to zero, so the sum passed to
        // TrackedLine is the length of the current run.
        if (type == VowelOrConsonantType.Neither)
            _log.Log("Tracked neither consonant or vowel. Resetting vowels and consonants to zero.");
        else if (_log.IsEnabled)
            _log.Log(TrackedLine(type, _vowelsInRow + _consonantsInRow));
    }

    // A line for every letter picked: the short runs that nearly all are made once rather than at each pick.
    private static readonly string[][] TrackedLines =
    [
        .. new[] { VowelOrConsonantType.Vowel, VowelOrConsonantType.Consonant }.Select(type =>
            Enumerable.Range(0, 8).Select(run => $"Tracked {type}. Currently ({run}) in a row.").ToArray()
        ),
    ];

    private static string TrackedLine(VowelOrConsonantType type, int run)
    {
        var lines = TrackedLines[type == VowelOrConsonantType.Vowel ? 0 : 1];
        return run < lines.Length ? lines[run] : $"Tracked {type}. Currently ({run}) in a row.";
    }

    /// <summary>
    /// Wild and unset tiles are sorted out before IsVowel is asked; otherwise they would fall to
    /// one of the two kinds and lengthen its run.
    /// </summary>
    private VowelOrConsonantType Classify(LxLetterTileInfo tile) =>
        tile.Letters is LxGraphemeMap.WildEncodedValueAsString or LxGraphemeMap.UnsetLetterEncodedValueAsString
            ? VowelOrConsonantType.Neither
        : _game.Config.IsVowel(tile.Letters) ? VowelOrConsonantType.Vowel
        : VowelOrConsonantType.Consonant;
}
