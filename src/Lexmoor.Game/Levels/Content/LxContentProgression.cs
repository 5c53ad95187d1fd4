namespace LexmoorSolitaire;

/// <summary>Cuts the main path into stretches whose content is fetched together.</summary>
public sealed class LxContentProgression
{
    /// <summary>In level order; each runs up to the start of the next.</summary>
    public List<LxContentProgressionChunk> Progression { get; set; } = [];
}

/// <summary>A stretch of levels and the labels of the content that it needs.</summary>
public sealed class LxContentProgressionChunk
{
    public bool IsBuiltIn { get; set; }

    /// <summary>The number, not the index, of its first level.</summary>
    public int ChunkStartLevel { get; set; }
    public List<string> Labels { get; set; } = [];
}
