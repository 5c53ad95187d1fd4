namespace LexmoorSolitaire;

/// <summary>Content that is fetched together.</summary>
public class LxContentChunk
{
    public bool IsBuiltIn { get; set; }
    public List<string> Labels { get; set; } = [];
}
