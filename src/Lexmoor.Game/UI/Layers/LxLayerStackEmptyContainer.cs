namespace LexmoorSolitaire;

/// <summary>An empty layer, whose container takes nodes that must be drawn between two other layers.</summary>
public sealed class LxLayerStackEmptyContainer : LxDialog, IUILayerable
{
    public UILayerableId UILayerableId => UILayerableId.EmptyContainer;

    /// <summary>The controls that visit this layer stay their owners' to lock.</summary>
    public override void RegisterAllInteractables() { }
}
