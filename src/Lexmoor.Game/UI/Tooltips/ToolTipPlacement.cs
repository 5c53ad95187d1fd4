namespace LexmoorSolitaire;

/// <summary>Where a tooltip's tail points, and the sides of its source that choose which way the box opens.</summary>
public readonly record struct ToolTipPlacement(Vector2 Tip, bool Below, bool RightSide);
