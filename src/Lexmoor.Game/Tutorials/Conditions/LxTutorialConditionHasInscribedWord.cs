namespace LexmoorSolitaire;

/// <summary>That lost word, named by its text, is back in its book.</summary>
public sealed class LxTutorialConditionHasInscribedWord(string word)
    : LxTutorialPlayerCondition(() => Player.Library.GetWordStateByText(word) == LxLostWordState.Collected);
