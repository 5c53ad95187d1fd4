/*
 * Keeps the layouts as a list, in document order, and builds a dictionary over it for lookup by
 * id.
 */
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
        // Starts from a fresh table, so a repeated call reports no false duplicates. With two
        // layouts of id "a", the first is found by id and the second stays only in the list.
        _byId = [];
        foreach (var layout in LevelLayouts)
            if (!_byId.TryAdd(layout.Id, layout))
                Log.Error($"Cannot have more than one Level Layout with same id: '{layout.Id}'");
    }

    /// <exception cref="KeyNotFoundException">No layout has that id.</exception>
    public LevelLayout GetLayout(string? layoutId)
    {
        var map = _byId ?? throw new InvalidOperationException("The layouts are not initialised.");
        // Null is tested first because a dictionary throws on a null key; it then fails like an
        // unknown id.
        if (layoutId is null || !map.TryGetValue(layoutId, out var layout))
        {
            Log.Error($"Cannot find Layout with Id={layoutId}");
            throw new KeyNotFoundException($"No layout '{layoutId}'.");
        }
        return layout;
    }
}
