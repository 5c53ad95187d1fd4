namespace LexmoorSolitaire;

/// <summary>A stretch of a ramp: which levels of the library it plays, in order.</summary>
public sealed class LxRampChunk
{
    public LxRampLevelInfo[] Levels { get; set; } = [];

    /// <summary>The indexes of the level chunks that hold these levels.</summary>
    public List<int> LevelChunks { get; set; } = [];
}
