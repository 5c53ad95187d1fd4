namespace LexmoorPrototype;

/// <summary>The card layouts of the prototype's levels, looked up by id once <see cref="Init"/> has run.</summary>
public sealed class LevelLayoutConfig
{
    private Dictionary<string, LevelLayout>? _byId;

    public LevelLayoutConfig() { }

    public LevelLayoutConfig(List<LevelLayout> levelLayouts) => LevelLayouts = levelLayouts;

    public List<LevelLayout> LevelLayouts { get; init; } = [];

    public IReadOnlyList<LevelLayout> Layouts => LevelLayouts;

    public void Init()
    {
        _byId = [];
        foreach (var layout in LevelLayouts)
            if (!_byId.TryAdd(layout.Id, layout))
                Log.Error($"Cannot have more than one Level Layout with same id: '{layout.Id}'");
    }

    /// <exception cref="KeyNotFoundException">No layout has that id.</exception>
    public LevelLayout GetLayout(string? layoutId)
    {
        var map = _byId ?? throw new InvalidOperationException("The layouts are not initialised.");
        if (layoutId is null || !map.TryGetValue(layoutId, out var layout))
        {
            Log.Error($"Cannot find Layout with Id={layoutId}");
            throw new KeyNotFoundException($"No layout '{layoutId}'.");
        }
        return layout;
    }
}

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

/// <summary>One card place of a layout, in layout units (one card is one unit square).</summary>
public sealed class LayoutTile
{
    public LayoutTile() { }

    public LayoutTile(string letter, int level, LxTileType tileType) =>
        (Tile, Level, TileType) = (letter, level, tileType);

    public LayoutTile(float x, float y, int level, string letter, LxTileType tileType, string? arg, float angle) =>
        (X, Y, Level, Tile, TileType, Arg, Angle) = (x, y, level, letter, tileType, arg, angle);

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>The layer: a higher one lies on the overlapping cards of lower ones. Hand cards keep their hand position here.</summary>
    public int Level { get; set; }

    /// <summary>The letter, a key of the tile lookup; "?" is chosen in play.</summary>
    public string Tile { get; set; } = "?";
    public LxTileType TileType { get; set; }

    /// <summary>A decimal integer: a bomb's count or an enchanted card's copies.</summary>
    public string? Arg { get; set; }
    public float Angle { get; set; }

    public int IntArg => int.Parse(Arg ?? "", System.Globalization.CultureInfo.InvariantCulture);
}
