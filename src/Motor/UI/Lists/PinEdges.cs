namespace Motor;

/// <summary>The edges of its viewport that a pinned row sticks to while its own place is out of view.</summary>
[Flags]
public enum PinEdges
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Both = Top | Bottom,
}
