namespace LexmoorSolitaire;

/// <summary>What the puzzle's states share.</summary>
public sealed class LxPuzzleResources;

/// <summary>The view of one card.</summary>
public sealed class LxGameTilePanel;

public sealed class LxGameView : VtView
{
    public UILayerStack Layers { get; } = new(LayerViews.Puzzle);
    public LxToolTipLayer TooltipLayer { get; } = new();
}

/// <summary>Enters the puzzle.</summary>
public sealed class LxStatePuzzleEnter : VtState
{
    protected override void OnStart(VtState? previous) { }
}
