/*
 * Declares the card's view type and the puzzle view, which owns its layers.
 */
namespace LexmoorSolitaire;

/// <summary>The view of one card.</summary>
public sealed class LxGameTilePanel;

public sealed class LxGameView : VtView
{
    public UILayerStack Layers { get; } = new(LayerViews.Puzzle);
    public LxToolTipLayer TooltipLayer { get; } = new();
}
