using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>How a state of a level reaches the board: it plays the rules' commands on it, and asks it which card was
/// pressed. Each state keeps its own, so that a batch of commands never passes from one state to the next.</summary>
public sealed class LxPuzzleBoardAccess(LxApp app)
{
    private readonly Queue<LxPuzzleViewCommand> _viewCommands = new();

    public ClickedTileInfo ClickedTile { get; } = new();

    /// <summary>The card flights that this state's commands started and that have not yet ended.</summary>
    public AutoCounter CardAnimationsPlaying { get; } = new();

    private bool IsDevMenuOpen => app.Cheats.IsDevMenuOpen;

    private static LxGameView GameView => LxPuzzle.GameView;

    private static LxGameModel GameModel => LxPuzzle.GameModel;

    /// <param name="ensureEmpty">Fails when an earlier batch of commands was never played.</param>
    public Queue<LxPuzzleViewCommand> GetViewCommandQueue(bool ensureEmpty, VtLogger logger)
    {
        if (!ensureEmpty || _viewCommands.Count == 0)
            return _viewCommands;
        logger.LogErrorDetails($"Queue count: {_viewCommands.Count}");
        throw new InvalidOperationException("Queue is not empty.");
    }

    public void ProcessViewCommands(VtLogger? logger) =>
        new ViewCommandPlayer(GameView, GameModel, CardAnimationsPlaying).ProcessViewCommands(_viewCommands, logger);

    /// <summary>Whether a card was pressed in this frame; <paramref name="wordIndex"/> is -1 unless it is in the rack.</summary>
    public bool CheckCardClicked(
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
    public bool CheckCardReleased([NotNullWhen(true)] out LxTileModel? tile)
    {
        tile = null;
        if (ClickedTile.Tile is not { } pressed || IsDevMenuOpen || !Pointer.WasReleased || Pointer.WasPressed)
            return false;

        ClickedTile.Reset();
        if (ProcessForClicks(allowTableauOnFullRack: false)?.Card == pressed)
            tile = pressed;
        return tile is not null;
    }

    private (LxTileModel Card, int WordIndex)? ProcessForClicks(bool allowTableauOnFullRack) =>
        CardPicker.Pick(app, GameView, GameModel, Pointer.Position, allowTableauOnFullRack);
}
