namespace LexmoorSolitaire;

/// <summary>What the home screen's states share.</summary>
public sealed class LxHomeResources;

public sealed class LxHomeView : VtView
{
    public UILayerStack Layers { get; } = new(LayerViews.Home);
    public LxToolTipLayer TooltipLayer { get; } = new();
}
