namespace Motor;

/// <summary>The game's source of chance. Unlike <see cref="Random.Shared"/> it can be seeded, so that a run repeats.</summary>
public static class Dice
{
    private static Random _mainThread = Random.Shared;

    /// <summary>For use at once; a seeded generator is not safe to share, so other threads get the system's.</summary>
    public static Random Shared => MainThread.IsCurrent ? _mainThread : Random.Shared;

    /// <summary>A generator to keep.</summary>
    public static Random Create() => new(Shared.Next());

    internal static void Reset(int? seed) => _mainThread = seed is { } value ? new Random(value) : Random.Shared;
}
