namespace LexmoorSolitaire;

/// <summary>A ramp as its author thinks of it: its own settings and all its levels in order.</summary>
/// <param name="Data">Id, type, metadata, unlocks, tutorials and overrides; the packer fills in the rest.</param>
/// <param name="Levels">Levels of one id are the same level, within a ramp and between ramps.</param>
public sealed record LxRampPlan(LxRampData Data, IReadOnlyList<LxLevel> Levels)
{
    /// <summary>How many levels the ramp asset lists itself.</summary>
    public int IncludedLevels { get; init; } = 25;
    public int LevelsPerRampChunk { get; init; } = 100;
}
