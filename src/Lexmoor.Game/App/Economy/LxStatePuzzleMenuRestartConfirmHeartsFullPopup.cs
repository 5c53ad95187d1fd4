using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts over the restart confirmation.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmHeartsFullPopup()
    : LxStateHeartsFullPopup(PuzzleMenuDialog, PuzzleExitConfirmationDialog);
