namespace LexmoorSolitaire;

/// <summary>The weighted rolls for rewards that the client decides on its own. Each draws exactly one number.</summary>
public static class LxGameServiceLocal
{
    public static LxSpinnerReward? RollDailyPrizeReward(Random random, IReadOnlyList<LxSpinnerReward> entries) =>
        entries.ElementAtOrDefault(Roll(random, entries, entry => entry.Weight));

    public static LxChestReward? RollChestReward(Random random, IReadOnlyList<LxChestReward> entries) =>
        entries.ElementAtOrDefault(Roll(random, entries, entry => entry.Weight));

    public static int RollWeightedIndex(Random random, IReadOnlyList<int> entries) =>
        Roll(random, entries, weight => weight);

    /// <summary>The index of the picked entry; -1 for an empty list.</summary>
    internal static int Roll<T>(Random random, IReadOnlyList<T> entries, Func<T, float> weightOf)
    {
        var target = entries.Aggregate(0f, (sum, entry) => sum + weightOf(entry)) * (float)random.NextDouble();
        var running = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            running += weightOf(entries[i]);
            if (running >= target)
                return i;
        }
        return -1;
    }
}
