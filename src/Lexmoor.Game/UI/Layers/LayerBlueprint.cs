namespace LexmoorSolitaire;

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
