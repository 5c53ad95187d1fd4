/*
 * Fills the competitors' badges as the dialog starts, provided it is the bot version, and lets a
 * click on the stars do nothing.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Introduces a bot level without leaving the board.</summary>
public sealed class LxStatePuzzlePvBPreGameDialog : LxStatePuzzlePreGameDialog
{
    protected override UILayerableId GetDialogId() => UILayerableId.PvBPreGameDialog;

    protected override void OnPreGameDialogStarting() => (Dialog as LxPvBPreGameDialog)?.UpdateFromModel(App);

    protected override void OnStarsClicked() { }
}
