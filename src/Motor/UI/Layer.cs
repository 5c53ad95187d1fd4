namespace Motor;

/// <summary>A canvas: while it is disabled its subtree is neither drawn nor hit, but goes on running.</summary>
public sealed class Layer : Component;
