namespace LexmoorSolitaire;

/// <summary>A named part of a card that its overlays may animate.</summary>
public readonly record struct TargetBindings(string Name, Node Target);
