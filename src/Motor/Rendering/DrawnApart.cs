namespace Motor;

/// <summary>Marks a child of a <see cref="CachedGroup"/>'s node that is drawn on its own, with the children after it.</summary>
public sealed class DrawnApart : Component;
