namespace LexmoorSolitaire;

/// <summary>A picker's last two letters, kept to avoid a third of the same.</summary>
internal sealed class LxPullHistory
{
    /// <summary>A picker that can only give one letter has to give it in the end.</summary>
    private const int MaxRedraws = 100;

    private LxLetterTileInfo? _lastPull;
    private LxLetterTileInfo? _secondToLastPull;

    public bool WouldViolateTriplesProtection(LxLetterTileInfo? letter, LetterPickerRepeatProtection protection) =>
        protection == LetterPickerRepeatProtection.AvoidTriples
        && letter is not null
        && letter == _lastPull
        && letter == _secondToLastPull;

    public void Add(LxLetterTileInfo? letter) => (_secondToLastPull, _lastPull) = (_lastPull, letter);

    /// <summary>Draws until the letter makes no triple, and remembers it.</summary>
    public LxLetterTileInfo? Pull(
        Func<LxLetterTileInfo?> draw,
        LetterPickerRepeatProtection protection,
        LxLetterPickerLog log
    )
    {
        var letter = draw();
        for (var redraws = 0; redraws < MaxRedraws && WouldViolateTriplesProtection(letter, protection); redraws++)
        {
            log.Debug($"Triples. Discarding: '{letter}'");
            letter = draw();
        }
        Add(letter);
        return letter;
    }
}
