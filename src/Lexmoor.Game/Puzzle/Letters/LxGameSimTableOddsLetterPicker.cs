/*
 * Picks letters by weighted draws from the drop table through LxGameSimLetterUtil, with no bag
 * that runs out. NextLetter hands PickNext to the pull history, which calls it again when the
 * letter would make a triple. PickNext tests the request's flags in order: no catch-up, then even
 * weighting, then the default, which counts the cards and leans toward the kind that is short.
 */
namespace LexmoorSolitaire;

/// <summary>Draws every letter independently from the drop table; its draws don't follow the level's seed.</summary>
public sealed class LxGameSimTableOddsLetterPicker : ILxGameSimLetterPicker
{
    private static readonly LetterPickerOptionFlags[] UnsupportedFlags =
    [
        LetterPickerOptionFlags.ForceLowConsonantCatchup,
        LetterPickerOptionFlags.ForceLowVowelCatchup,
    ];

    private readonly LxGameSimLetterUtil _table;
    private readonly LxLetterPickerLog _log;
    private readonly LxPullHistory _history = new();

    public LxGameSimTableOddsLetterPicker(LxGameModel game)
    {
        _table = new LxGameSimLetterUtil(game);
        _log = new LxLetterPickerLog(game.Context);
        _log.Log($"Using Letter Picker of Type: {nameof(LxGameSimTableOddsLetterPicker)}");
    }

    public LxLetterTileInfo? NextLetter(LxLetterRequest request) =>
        _history.Pull(() => PickNext(request), request.RepeatProtection, _log);

    private LxLetterTileInfo? PickNext(LxLetterRequest request)
    {
        _log.Debug(
            $"Using Improved Draw Card Weight={request.Has(LetterPickerOptionFlags.UseImprovedDrawCardWeighting)}"
        );
        // A flag listed as unsupported is logged as an error and otherwise ignored; the pick goes
        // on.
        foreach (var flag in UnsupportedFlags.Where(request.Has))
            _log.Error($"{nameof(LxGameSimTableOddsLetterPicker)} does not support options flag: {flag}");

        // Tested before even weighting, so a request with both flags is drawn with the configured
        // weights.
        if (request.Has(LetterPickerOptionFlags.NoLowConsonantOrVowelCatchup))
        {
            _log.Debug("Returning letter using No Low Consonant Or Vowel catchup flag.");
            return Draw(DrawCardCheatState.None, request);
        }
        if (request.Has(LetterPickerOptionFlags.UseEvenWeighting))
        {
            _log.Debug("Returning letter using even letter Weighting");
            return _table.RandomLetterEvenWeighting(request.ExclusionSet);
        }
        _log.Debug("Returning letter using Low Vowel Or Consonant CatchUp");
        return RandomLetterWithLowVowelOrConsonantCatchUp(request);
    }

    private LxLetterTileInfo? RandomLetterWithLowVowelOrConsonantCatchUp(LxLetterRequest request)
    {
        var (vowels, consonants) = _table.CountLetters(request.CardsInPlayOverride);
        _log.Debug($"Vowels: {vowels}, Consonants: {consonants}");

        var (state, logLine) = LxGameSimLetterUtil.FindShortage(vowels, consonants);
        // Equal counts that still name a shortage can only be (0, 0) or (1, 1). Neither kind is
        // behind the other there, so the state goes back to None, while (1, 2) stays LowVowel.
        if (state != DrawCardCheatState.None && vowels == consonants)
        {
            _log.Debug("Has Low/No vowels/consonants, but skipping catch-up, since the amount of each is equal.");
            (state, logLine) = (DrawCardCheatState.None, "returning random");
        }
        // With no shortage the letter already shown is kept and nothing is drawn; a request
        // without one falls through to a draw by plain weight.
        if (state == DrawCardCheatState.None && request.OrigLetter is { } original)
        {
            _log.Debug($"returning original letter {original}");
            return original;
        }
        _log.Debug(logLine);
        return Draw(state, request);
    }

    /// <summary>
    /// The improved flag selects the draw-card weights, which exist only for the four shortages, so
    /// it changes nothing when the state is None.
    /// </summary>
    private LxLetterTileInfo? Draw(DrawCardCheatState state, LxLetterRequest request) =>
        _table.GetRandomLetter(
            deterministic: false,
            state,
            useConfigWeights: true,
            request.ExclusionSet,
            request.Has(LetterPickerOptionFlags.UseImprovedDrawCardWeighting)
        );
}
