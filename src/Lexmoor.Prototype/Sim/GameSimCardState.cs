namespace LexmoorPrototype;

/// <summary>Where a card of the simulation is in its life; stored as the number.</summary>
public enum GameSimCardState
{
    Deck = 0,
    Unrevealed = 1,
    Revealed = 2,
    HandUndrawn = 3,
    HandDrawn = 4,
    WildPile = 5,
    TileRack = 6,
    Goal = 7,
    Removed = 8,
}

/// <summary>The pile or place that holds a card.</summary>
public enum CardLocation
{
    Deck = 0,
    Tableau = 1,
    DrawPile = 2,
    WastePile = 3,
    WildPile = 4,
    TileRack = 5,
    Removed = 6,
}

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

/// <summary>Whether the game goes on, and how it ended.</summary>
public enum GameSimState
{
    Playing = 0,
    GameOverWin = 1,
    GameOverFailure = 2,
}

/// <summary>One submitted word and the points it earned.</summary>
public sealed record WordSubmission(string Word, int Points);

/// <summary>Answers whether a text is a word, filling its wild cards ("*") with letters that make one.</summary>
public interface IWordValidator
{
    /// <returns>The accepted word, or null.</returns>
    string? ValidWord(string word);
}
