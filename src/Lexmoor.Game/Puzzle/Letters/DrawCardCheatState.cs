namespace LexmoorSolitaire;

/// <summary>What the cards at hand are short of, which selects a weight column of the drop table.</summary>
public enum DrawCardCheatState
{
    None = 0,
    LowVowel = 1,
    NoVowel = 2,
    LowConsonant = 3,
    NoConsonant = 4,
}
