namespace Motor;

/// <summary>The game's source of chance. Unlike <see cref="Random.Shared"/> it can be seeded, so that a run repeats.</summary>
/// <remarks>
/// Chance that decides what the player gets (a deal, a prize) comes from <see cref="Shared"/>; chance that only
/// changes how something looks or sounds comes from <see cref="Looks"/>. Effects draw as often as frames come, so
/// were they to share the one generator, a seeded run would deal differently on a slower machine.
/// </remarks>
public static class Dice
{
    private static Random _mainThread = Random.Shared;
    private static Random _looks = Random.Shared;

    /// <summary>For use at once; a seeded generator is not safe to share, so other threads get the system's.</summary>
    public static Random Shared => MainThread.IsCurrent ? _mainThread : Random.Shared;

    /// <summary>For looks and sounds only, at once; drawing here never moves <see cref="Shared"/>.</summary>
    public static Random Looks => MainThread.IsCurrent ? _looks : Random.Shared;

    /// <summary>A generator to keep.</summary>
    public static Random Create() => new(Mixed(Shared.Next()));

    /// <summary>A generator to keep for looks and sounds only.</summary>
    public static Random CreateForLooks() => new(Mixed(Looks.Next()));

    /// <summary>Starts both generators again from a seed, or unseeded: the host does it at launch, and a tool that
    /// shows one thing after another does it before each, so that each draws alike whatever came before it.</summary>
    public static void Reset(int? seed)
    {
        _mainThread = seed is { } value ? new Random(Mixed(value)) : Random.Shared;
        _looks = seed is { } same ? new Random(Mixed(unchecked(same + 0x5bd1e995))) : Random.Shared;
    }

    /// <summary>
    /// Scatters a seed over the whole range. A seeded <see cref="Random"/> begins alike for seeds near each other, so
    /// that without this, seeds 1 to 10 would all win the same first prize.
    /// </summary>
    internal static int Mixed(int seed)
    {
        var x = unchecked((uint)seed * 0x9E3779B9u);
        x ^= x >> 16;
        x = unchecked(x * 0x85EBCA6Bu);
        x ^= x >> 13;
        x = unchecked(x * 0xC2B2AE35u);
        x ^= x >> 16;
        return (int)(x & int.MaxValue);
    }
}
