namespace LexmoorSolitaire;

/// <summary>A stretch of a ramp: which levels of the library it plays, in order.</summary>
public sealed class LxRampChunk
{
    public LxRampLevelInfo[] Levels { get; set; } = [];

    /// <summary>The indexes of the level chunks that hold these levels.</summary>
    public List<int> LevelChunks { get; set; } = [];
}

/// <summary>What a ramp knows about one of its chunks before that is downloaded.</summary>
public sealed class LxRampChunkReference
{
    public int LevelCount { get; set; }
    public string RampChunkKey { get; set; } = "";
    public List<int> LevelChunks { get; set; } = [];

    public static string GetRampChunkName(string rampId, int chunkNumber) => $"{rampId}_pr{chunkNumber}";
}

/// <summary>What a ramp knows about a level before that is downloaded.</summary>
public sealed class LxRampLevelInfo
{
    public string Id { get; set; } = "";
    public int GlobalIndex { get; set; }
    public LxLevelDifficulty Difficulty { get; set; }
    public int BonusGoalCount { get; set; }
}
