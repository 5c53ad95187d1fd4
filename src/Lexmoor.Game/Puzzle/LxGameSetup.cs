namespace LexmoorSolitaire;

/// <summary>Which level is played, and under what circumstances.</summary>
public sealed record LxGameSetup(LxLevel Level)
{
    /// <summary>The level's place in its ramp.</summary>
    public int LevelIndex { get; init; }

    /// <summary>The number that the player sees, and the seed of a seeded level.</summary>
    public int LevelNum { get; init; } = 1;
    public ILxGameCheatModel Cheats { get; init; } = new LxDummyGameCheats();
    public bool AltLayoutEnabled { get; init; }
    public LxLevelOptionsConfig? LevelOptions { get; init; }
    public bool IsReplay { get; init; }
    public bool ScoringEnabled { get; init; } = true;
    public int StartingBrilliance { get; init; }
    public int PreviousStars { get; init; }
    public int LevelPlayedThisSessionTimes { get; init; }
    public bool IsPvBMode { get; init; }
}
