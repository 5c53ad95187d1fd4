using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>A level with its number in its ramp.</summary>
public sealed record ShippedLevel(LxLevel Level, int Number, bool IsMastery)
{
    public LxLevelDifficulty Difficulty => Level.LevelInfo.Difficulty;
    public bool IsOpening => !IsMastery && Number <= Standards.OpeningLevels;
}
