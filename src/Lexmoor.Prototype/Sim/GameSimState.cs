namespace LexmoorPrototype;

/// <summary>Whether the game goes on, and how it ended.</summary>
public enum GameSimState
{
    Playing = 0,
    GameOverWin = 1,
    GameOverFailure = 2,
}
