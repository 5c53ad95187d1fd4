namespace LexmoorSolitaire;

/// <summary>Weighted picks and shuffles whose order of draws is fixed, so that a seeded level repeats.</summary>
public static class LxRandomExtension
{
    /// <summary>An index with a chance in proportion to its weight; -1 when no weight is positive.</summary>
    public static int IndexByWeights(this Random rng, ReadOnlySpan<int> weights)
    {
        var total = 0;
        foreach (var weight in weights)
            total += weight;

        var draw = rng.Next(total);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= weights[i];
            if (draw < 0)
                return i;
        }
        return -1;
    }

    public static void SeedShuffledIndices(this Random rng, Span<int> result)
    {
        FillWithIndices(result);
        VtListExtensions.Shuffle(result, rng);
    }

    /// <summary>A permutation whose first places favour heavy indices; the weights are permuted alongside.</summary>
    public static void SeedShuffledIndicesByWeight(this Random rng, Span<int> result, Span<int> weights)
    {
        if (result.Length != weights.Length)
            throw new ArgumentException("result and weights must have the same length");
        FillWithIndices(result);
        for (var i = 0; i < result.Length - 1; i++)
        {
            var j = i + 1 + rng.IndexByWeights(weights[(i + 1)..]);
            Swap(result, i, j);
            Swap(weights, i, j);
        }
    }

    private static void FillWithIndices(Span<int> span)
    {
        for (var i = 0; i < span.Length; i++)
            span[i] = i;
    }

    private static void Swap<T>(Span<T> span, int a, int b) => (span[a], span[b]) = (span[b], span[a]);
}
