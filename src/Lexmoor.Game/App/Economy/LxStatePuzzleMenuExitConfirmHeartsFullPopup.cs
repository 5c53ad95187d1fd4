using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts over the quit confirmation.</summary>
public sealed class LxStatePuzzleMenuExitConfirmHeartsFullPopup()
    : LxStateHeartsFullPopup(PuzzleMenuDialog, PuzzleExitConfirmationDialog);
