namespace LexmoorSolitaire;

/// <summary>A downloadable run of the level library, in order of global index.</summary>
public sealed class LxLevelChunk
{
    public int ChunkIndex { get; set; }
    public List<LxLevel> Levels { get; set; } = [];

    public static string GetLevelChunkName(int chunkIndex) => $"lvl_{chunkIndex:00000}";
}
