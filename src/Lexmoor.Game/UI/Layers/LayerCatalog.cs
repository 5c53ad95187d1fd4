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
    Update = 16,
    All = Home | Puzzle | Splash | Teams | Update,
}

/// <summary>How to build the layer <paramref name="Id"/>, a <paramref name="PanelType"/>, and which views offer it.</summary>
public sealed record LayerBlueprint(UILayerableId Id, LayerViews Views, Type PanelType, Func<IUILayerable> Build)
{
    /// <summary>A layer that <paramref name="build"/> makes; its panel type is the one that the function returns.</summary>
    public static LayerBlueprint Layer<T>(UILayerableId id, LayerViews views, Func<T> build)
        where T : IUILayerable => new(id, views, typeof(T), () => build());

    /// <summary>A layer of a panel with no arguments.</summary>
    public static LayerBlueprint Layer<T>(UILayerableId id, LayerViews views)
        where T : IUILayerable, new() => new(id, views, typeof(T), () => new T());
}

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

    private static readonly Dictionary<Type, UILayerableId[]> _idsByType = All.GroupBy(layer => layer.PanelType)
        .ToDictionary(group => group.Key, group => group.Select(layer => layer.Id).ToArray());

    public static IEnumerable<LayerBlueprint> For(LayerViews view) => All.Where(layer => (layer.Views & view) != 0);

    /// <summary>The id of the one layer whose panel is a <typeparamref name="T"/>.</summary>
    public static UILayerableId IdOf<T>() => IdOf(typeof(T));

    /// <summary>The id of the one layer whose panel is a <paramref name="panelType"/>. A panel class that serves several
    /// layers has no id of its own: the panel and its state then name theirs.</summary>
    public static UILayerableId IdOf(Type panelType) =>
        _idsByType.TryGetValue(panelType, out var ids)
            ? ids.Length == 1
                ? ids[0]
                : throw new InvalidOperationException(
                    $"{panelType.Name} is the panel of several layers ({string.Join(", ", ids)}); name the one meant."
                )
            : throw new InvalidOperationException($"No layer set lists a {panelType.Name}.");
}
