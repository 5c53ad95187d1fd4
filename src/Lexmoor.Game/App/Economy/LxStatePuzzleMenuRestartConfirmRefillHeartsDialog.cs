using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts from the counter of the restart confirmation.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);
