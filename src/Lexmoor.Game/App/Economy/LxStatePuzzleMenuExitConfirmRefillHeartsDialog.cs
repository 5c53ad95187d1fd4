using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts over the quit confirmation.</summary>
public sealed class LxStatePuzzleMenuExitConfirmRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);
