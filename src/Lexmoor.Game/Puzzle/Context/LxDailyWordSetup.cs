namespace LexmoorSolitaire;

/// <summary>The daily word as a level uses it; the list and the letters are null once it has been found.</summary>
public sealed record LxDailyWordSetup(
    string Word,
    int Multiplier,
    bool AlreadyFound,
    VtWordList? WordList = null,
    IReadOnlyDictionary<string, int>? LetterBagAdditions = null
);
