namespace LexmoorSolitaire;

/// <summary>Passes the begin and end of a drag on its node's scroll view to one delegate.</summary>
public sealed class LxScrollRectDragBroadcaster : Component, IDragHandler
{
    public ILxScrollRectDragDelegate? DragDelegate { get; set; }

    // The scroll view beside it decides which drags the node takes.
    public bool WantsDrag(PointerEvent pointer) => false;

    public void OnBeginDrag(PointerEvent pointer) => DragDelegate?.OnScrollRectBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => DragDelegate?.OnScrollRectEndDrag(pointer);
}
