using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells the heart that a confirmed restart needs.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmDialogRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);
