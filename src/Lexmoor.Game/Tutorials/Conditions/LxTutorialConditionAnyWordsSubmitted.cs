namespace LexmoorSolitaire;

/// <summary>A word has been submitted in this attempt, or none has.</summary>
public sealed class LxTutorialConditionAnyWordsSubmitted(bool expected)
    : LxTutorialPuzzleCondition(game => HasSpelledAWord(game) == expected);
