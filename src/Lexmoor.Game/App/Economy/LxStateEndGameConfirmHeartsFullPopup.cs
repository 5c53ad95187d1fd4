using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts over the end-game confirmation.</summary>
public sealed class LxStateEndGameConfirmHeartsFullPopup() : LxStateHeartsFullPopup(PuzzleExitConfirmationDialog);
