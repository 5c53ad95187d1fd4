namespace LexmoorSolitaire;

/// <summary>Confirms leaving after a defeat by the bot, and closes with true when the player does.</summary>
public sealed class LxStatePuzzlePvBMenuExitConfirmDialog : LxStatePuzzleMenuExitConfirmDialog
{
    protected override UILayerableId DialogLayerableId => UILayerableId.PuzzlePvBExitConfirmationDialog;
}

/// <summary>The quit confirmation, on a layer of its own above the defeat dialog.</summary>
public sealed class LxPuzzlePvBExitConfirmationDialog : LxPuzzleExitConfirmationDialog
{
    public override UILayerableId UILayerableId => UILayerableId.PuzzlePvBExitConfirmationDialog;
}
