namespace LexmoorSolitaire;

/// <summary>How a level ended.</summary>
public enum GameFinishResult
{
    Won = 0,
    Quit = 1,
    Restarted = 2,
}
