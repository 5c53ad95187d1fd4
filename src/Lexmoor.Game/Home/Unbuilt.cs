namespace LexmoorSolitaire;

/// <summary>What the home screen's states share.</summary>
public sealed class LxHomeResources;
