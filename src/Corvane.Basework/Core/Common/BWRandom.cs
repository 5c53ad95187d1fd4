namespace Corvane.Basework;

/// <summary>Draws from the process's shared generator.</summary>
public sealed class BWRandom : IBWRandom
{
    public int Range(int minInclusive, int maxInclusive) =>
        maxInclusive < minInclusive ? minInclusive : (int)Random.Shared.NextInt64(minInclusive, maxInclusive + 1L);

    public float Range(float minInclusive, float maxInclusive) =>
        float.Lerp(minInclusive, maxInclusive, Random.Shared.NextSingle());
}
