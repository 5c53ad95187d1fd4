using System.Reflection;

namespace LexmoorSolitaire;

/// <summary>The main views that have a layer stack.</summary>
[Flags]
public enum LayerViews
{
    Home = 1,
    Puzzle = 2,
    Splash = 4,
    Teams = 8,
    All = Home | Puzzle | Splash | Teams,
}

/// <summary>How to build the layer <paramref name="Id"/>, and which views offer it.</summary>
public sealed record LayerBlueprint(UILayerableId Id, LayerViews Views, Func<IUILayerable> Build);

/// <summary>The layers of one feature. The catalogue finds every implementation by itself.</summary>
public interface ILayerSet
{
    IEnumerable<LayerBlueprint> Layers { get; }
}

/// <summary>The blueprints of all the game's layers.</summary>
public static class LayerCatalog
{
    public static IReadOnlyList<LayerBlueprint> All { get; } =
    [
        .. Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ILayerSet)))
            .SelectMany(type => ((ILayerSet)Activator.CreateInstance(type)!).Layers)
            .OrderBy(layer => layer.Id),
    ];

    public static IEnumerable<LayerBlueprint> For(LayerViews view) => All.Where(layer => (layer.Views & view) != 0);
}
