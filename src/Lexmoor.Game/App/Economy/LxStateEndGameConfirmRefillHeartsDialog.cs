using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts over the end-game confirmation.</summary>
public sealed class LxStateEndGameConfirmRefillHeartsDialog() : LxStateRefillHeartsDialog(PuzzleExitConfirmationDialog);
