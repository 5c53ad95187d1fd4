namespace Motor;

/// <summary>What a graphic draws with.</summary>
public sealed class Painter;
