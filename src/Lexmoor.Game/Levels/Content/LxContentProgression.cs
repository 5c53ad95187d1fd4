namespace LexmoorSolitaire;

/// <summary>Cuts the main path into stretches whose content is fetched together.</summary>
public sealed class LxContentProgression
{
    /// <summary>In level order; each runs up to the start of the next.</summary>
    public List<LxContentProgressionChunk> Progression { get; set; } = [];
}
