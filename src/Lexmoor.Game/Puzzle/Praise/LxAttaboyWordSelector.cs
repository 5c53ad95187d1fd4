namespace LexmoorSolitaire;

/// <summary>Grades a word by its points.</summary>
public readonly struct LxAttaboyWordSelector
{
    private const int Tiers = 4;
    private readonly int _thresholdsPassed;

    public LxAttaboyWordSelector(int score, IReadOnlyList<int> thresholds)
    {
        if (thresholds.Count < Tiers)
            throw new ArgumentOutOfRangeException(
                nameof(thresholds),
                $"{nameof(LxAttaboyWordSelector)} requires 4 score thresholds configured. Received only {thresholds.Count}."
            );
        _thresholdsPassed = thresholds.Take(Tiers).Count(threshold => score > threshold);
    }

    /// <summary>The tier of the praise, or null for a word that earns none.</summary>
    public int? SelectGroup() => _thresholdsPassed > 0 ? _thresholdsPassed - 1 : null;
}
