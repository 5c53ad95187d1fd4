namespace LexmoorSolitaire;

/// <summary>The box of a tutorial text, and the labels in it.</summary>
public sealed record TutorialTextLayout(Node Box, Label Body, Label? Title = null, Label? ButtonText = null);
