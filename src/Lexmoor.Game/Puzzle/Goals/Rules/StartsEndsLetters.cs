namespace LexmoorSolitaire;

/// <summary>The first and the last letter that a word must have.</summary>
public readonly record struct StartsEndsLetters(char StartsLetter, char EndsLetter);
