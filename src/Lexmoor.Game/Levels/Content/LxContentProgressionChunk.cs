namespace LexmoorSolitaire;

/// <summary>A stretch of levels and the labels of the content that it needs.</summary>
public sealed class LxContentProgressionChunk
{
    public bool IsBuiltIn { get; set; }

    /// <summary>The number, not the index, of its first level.</summary>
    public int ChunkStartLevel { get; set; }
    public List<string> Labels { get; set; } = [];
}
