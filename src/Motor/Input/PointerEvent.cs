namespace Motor;

/// <summary>One thing the pointer did. Positions are on the stage, in design units.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">The movement since the last event; when a drag begins, since the press.</param>
/// <param name="PressPosition">Where the current or last press began.</param>
/// <param name="Hit">The topmost node under the pointer, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit);
