namespace LexmoorSolitaire;

/// <summary>Selects levels by ramp, difficulty and number.</summary>
[Synchronized]
public sealed class LxLevelOptionsFilterConfig : VtConfig
{
    public enum RampType
    {
        MainPath,
        Mastery,
    }

    /// <summary>Null matches any ramp, and an empty list none.</summary>
    [Synchronized]
    public RampType[]? Ramps;

    /// <summary>Null or empty matches any difficulty.</summary>
    [Synchronized]
    public LxLevelDifficulty[]? Difficulties;

    /// <summary>A bound below 1 is no bound.</summary>
    [Synchronized]
    public int MinLevelNumber = -1;

    [Synchronized]
    public int MaxLevelNumber = -1;

    public bool Match(int levelNumber, bool isMastery, LxLevelDifficulty difficulty) =>
        (Ramps is null || Ramps.Contains(isMastery ? RampType.Mastery : RampType.MainPath))
        && (Difficulties is null or [] || Difficulties.Contains(difficulty))
        && (MinLevelNumber < 1 || levelNumber >= MinLevelNumber)
        && (MaxLevelNumber < 1 || levelNumber <= MaxLevelNumber);
}
