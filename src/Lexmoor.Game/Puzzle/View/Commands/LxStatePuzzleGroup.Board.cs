using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

// How the puzzle's states reach the board: they play the rules' commands on it, and ask it which card was pressed.
public abstract partial class LxStatePuzzleGroup
{
    private readonly Queue<LxPuzzleViewCommand> _viewCommands = new();

    public bool AreCardAnimationsPlaying => GameView.CardAnimationsPlaying.Count > 0;

    protected ClickedTileInfo ClickedTile { get; } = new();

    private static bool IsDevMenuOpen => App.Cheats.IsDevMenuOpen;

    public static Node GetCardContainerMovingTo(LxCardLocation location, LxGameView view) =>
        CardFlights.GetCardContainerMovingTo(location, view);

    /// <param name="ensureEmpty">Fails when an earlier batch of commands was never played.</param>
    public Queue<LxPuzzleViewCommand> GetViewCommandQueue(bool ensureEmpty = true)
    {
        if (!ensureEmpty || _viewCommands.Count == 0)
            return _viewCommands;
        Logger.LogErrorDetails($"Queue count: {_viewCommands.Count}");
        throw new InvalidOperationException("Queue is not empty.");
    }

    public void ProcessViewCommands(VtLogger? logger = null) =>
        new ViewCommandPlayer(GameView, GameModel).ProcessViewCommands(_viewCommands, logger);

    /// <summary>Whether a card was pressed in this frame; <paramref name="wordIndex"/> is -1 unless it is in the rack.</summary>
    protected bool CheckCardClicked(
        bool allowTableauOnFullRack,
        [NotNullWhen(true)] out LxTileModel? tile,
        out int wordIndex
    )
    {
        (tile, wordIndex) = (null, -1);
        if (IsDevMenuOpen || Pointer.WasReleased || !Pointer.WasPressed)
            return false;
        if (ProcessForClicks(allowTableauOnFullRack) is not var (card, index))
            return false;

        (tile, wordIndex) = (card, index);
        ClickedTile.SetClickedTile(card);
        return true;
    }

    /// <summary>Whether the pointer was let go in this frame over the card that it had pressed.</summary>
    protected bool CheckCardReleased([NotNullWhen(true)] out LxTileModel? tile)
    {
        tile = null;
        if (ClickedTile.Tile is not { } pressed || IsDevMenuOpen || !Pointer.WasReleased || Pointer.WasPressed)
            return false;

        ClickedTile.Reset();
        if (ProcessForClicks(allowTableauOnFullRack: false)?.Card == pressed)
            tile = pressed;
        return tile is not null;
    }

    protected void ResetCardClickData() => ClickedTile.Reset();

    private static (LxTileModel Card, int WordIndex)? ProcessForClicks(bool allowTableauOnFullRack) =>
        CardPicker.Pick(GameView, GameModel, Pointer.Position, allowTableauOnFullRack);
}
