namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleGroup
{
    /// <summary>The game mode, for the states that only a bot level reaches.</summary>
    protected static LxPvBGameModeModel PvBMode => LxPuzzle.PvBMode;
}
