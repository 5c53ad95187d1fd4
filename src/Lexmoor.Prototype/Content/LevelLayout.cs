namespace LexmoorPrototype;

/// <summary>One layout: the card places of a level.</summary>
public sealed class LevelLayout
{
    public LevelLayout() { }

    public LevelLayout(string id, List<LayoutTile> contents) => (Id, Contents) = (id, contents);

    public string Id { get; set; } = "";

    /// <summary>The card places; a document may leave them out with a null.</summary>
    public List<LayoutTile>? Contents { get; set; } = [];

    public LayoutTile this[int i]
    {
        get => Contents![i];
        set => Contents![i] = value;
    }

    public void SetId(string newId) => Id = newId;

    public bool TryGetContent(int i, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LayoutTile? tile)
    {
        tile = Contents is { } contents && i >= 0 && i < contents.Count ? contents[i] : null;
        return tile is not null;
    }
}
