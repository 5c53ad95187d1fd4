namespace LexmoorPrototype;

/// <summary>One layout: the card places of a level.</summary>
public sealed class LevelLayout
{
    public LevelLayout() { }

    public LevelLayout(string id, List<LayoutTile> contents) => (Id, Contents) = (id, contents);

    public string Id { get; set; } = "";
    public List<LayoutTile> Contents { get; set; } = [];

    public LayoutTile this[int i]
    {
        get => Contents[i];
        set => Contents[i] = value;
    }

    public void SetId(string newId) => Id = newId;

    public bool TryGetContent(int i, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LayoutTile? tile)
    {
        tile = i >= 0 && i < Contents.Count ? Contents[i] : null;
        return tile is not null;
    }
}
