namespace LexmoorSolitaire;

/// <summary>The player's choice after a lost level.</summary>
public enum GameLossReturnResult
{
    None,
    ExitToHome,
    ExitToRestartPuzzle,
}
