using Motor;

namespace Corvane.Basework;

/// <summary>Draws from the engine's shared generator, so that a seeded run draws alike.</summary>
public sealed class BWRandom : IBWRandom
{
    public int Range(int minInclusive, int maxInclusive) =>
        maxInclusive < minInclusive ? minInclusive : (int)Dice.Shared.NextInt64(minInclusive, maxInclusive + 1L);

    public float Range(float minInclusive, float maxInclusive) =>
        float.Lerp(minInclusive, maxInclusive, Dice.Shared.NextSingle());
}
