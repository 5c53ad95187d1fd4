namespace LexmoorSolitaire;

/// <summary>The list of what dresses each type of offer.</summary>
public sealed class LxContentLto
{
    public List<LxContentLtoChunk> LtoChunks { get; set; } = [];
}
