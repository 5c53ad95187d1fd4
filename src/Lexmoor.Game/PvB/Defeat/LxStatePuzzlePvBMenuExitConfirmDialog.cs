namespace LexmoorSolitaire;

/// <summary>Confirms leaving after a defeat by the bot, and closes with true when the player does.</summary>
public sealed class LxStatePuzzlePvBMenuExitConfirmDialog : LxStatePuzzleMenuExitConfirmDialog
{
    protected override UILayerableId DialogId => UILayerableId.PuzzlePvBExitConfirmationDialog;
}
