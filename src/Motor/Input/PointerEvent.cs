namespace Motor;

/// <summary>One thing the pointer did. Positions are on the stage, in design units.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">The movement since the last event; when a drag begins, since the press.</param>
/// <param name="PressPosition">Where the current or last press began.</param>
/// <param name="Hit">The topmost node under the pointer, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit);

/// <summary>Receives presses on its node and on descendants that have no such handler of their own.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press ended, wherever the pointer is, or turned into another node's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press ended over the same handler, and was no other node's drag.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>Hears of the pointer entering and leaving its node or any descendant.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Receives drags that start on its node or a descendant.</summary>
public interface IDragHandler
{
    /// <summary>Answering false passes the drag on to an ancestor, as a vertical list does with a sideways one.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Receives the mouse wheel over its node or a descendant.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
