namespace Motor;

/// <summary>Receives drags that start on its node or a descendant.</summary>
public interface IDragHandler
{
    /// <summary>Answering false passes the drag on to an ancestor, as a vertical list does with a sideways one.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
