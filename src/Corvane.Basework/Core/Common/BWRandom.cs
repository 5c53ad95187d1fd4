using Motor;

namespace Corvane.Basework;

/// <summary>Draws from the engine's shared generator, so that a seeded run draws alike.</summary>
public sealed class BWRandom : IBWRandom
{
    // A single's fraction has 24 bits; drawing one step more than that lets the top end come up too. It is one draw
    // of the shared generator, as every other draw here, so that a seeded run's later deals stay where they were.
    private const long FractionSteps = 1 << 24;

    public int Range(int minInclusive, int maxInclusive) =>
        maxInclusive < minInclusive ? minInclusive : (int)Dice.Shared.NextInt64(minInclusive, maxInclusive + 1L);

    public float Range(float minInclusive, float maxInclusive) =>
        float.Lerp(
            minInclusive,
            maxInclusive,
            (long)(Dice.Shared.NextDouble() * (FractionSteps + 1)) / (float)FractionSteps
        );
}
