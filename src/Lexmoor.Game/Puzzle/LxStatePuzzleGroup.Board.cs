using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

// How the puzzle's states reach the board: they play the rules' commands on it, and ask it which card was pressed.
public abstract partial class LxStatePuzzleGroup
{
    private readonly LxPuzzleBoardAccess _board = new(App);

    /// <summary>Whether flights that this state started are still in the air; those of earlier states are not
    /// counted, so a state waits only for its own.</summary>
    public bool AreCardAnimationsPlaying => _board.CardAnimationsPlaying.Count > 0;

    protected ClickedTileInfo ClickedTile => _board.ClickedTile;

    public static Node GetCardContainerMovingTo(LxCardLocation location, LxGameView view) =>
        CardFlights.GetCardContainerMovingTo(location, view);

    /// <param name="ensureEmpty">Fails when an earlier batch of commands was never played.</param>
    public Queue<LxPuzzleViewCommand> GetViewCommandQueue(bool ensureEmpty = true) =>
        _board.GetViewCommandQueue(ensureEmpty, Logger);

    public void ProcessViewCommands(VtLogger? logger = null) => _board.ProcessViewCommands(logger);

    /// <summary>Whether a card was pressed in this frame; <paramref name="wordIndex"/> is -1 unless it is in the rack.</summary>
    protected bool CheckCardClicked(
        bool allowTableauOnFullRack,
        [NotNullWhen(true)] out LxTileModel? tile,
        out int wordIndex
    ) => _board.CheckCardClicked(allowTableauOnFullRack, out tile, out wordIndex);

    /// <summary>Whether the pointer was let go in this frame over the card that it had pressed.</summary>
    protected bool CheckCardReleased([NotNullWhen(true)] out LxTileModel? tile) => _board.CheckCardReleased(out tile);

    protected void ResetCardClickData() => ClickedTile.Reset();
}
