namespace LexmoorPrototype;

/// <summary>A card's suit, as flags so that a word's suits can be united.</summary>
[Flags]
public enum CardSuit
{
    None = 0,
    Heart = 1,
    Club = 2,
    Diamond = 4,
    Spade = 8,
    All = 15,
}
