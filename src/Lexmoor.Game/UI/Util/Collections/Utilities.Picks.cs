namespace LexmoorSolitaire;

public static partial class Utilities
{
    /// <summary>A remainder from 0 up to <paramref name="m"/>, for negative values too.</summary>
    public static float ModWithNegative(float x, float m) => x % m is var rest and < 0 ? rest + m : x % m;

    /// <summary>
    /// The first prize whose running weight reaches a uniform point of the total weight, summed in single precision as
    /// the weights are written; none for an empty list, or where no running total reaches the point.
    /// </summary>
    public static DailyGiftReward? RollDailyPrizeReward(Random random, IReadOnlyList<DailyGiftReward> entries) =>
        entries.ElementAtOrDefault(LxGameServiceLocal.Roll(random, entries, entry => entry.Weight));

    /// <summary>Every distinct arrangement of that many of the characters; a cancelled search returns what it has.</summary>
    public static HashSet<string> GetAllPermutations(string text, int outputLength, CancellationToken token = default)
    {
        var found = new HashSet<string>();
        // One character taken from one is the text itself, even when the search was called off before it began.
        if (outputLength == 1 && text.Length == 1)
        {
            found.Add(text);
            return found;
        }
        MakePermutations(text, "");
        return found;

        void MakePermutations(string remaining, string prefix)
        {
            if (prefix.Length >= outputLength)
            {
                found.Add(prefix);
                return;
            }
            for (var i = 0; i < remaining.Length && !token.IsCancellationRequested; i++)
                MakePermutations(remaining.Remove(i, 1), prefix + remaining[i]);
        }
    }
}
