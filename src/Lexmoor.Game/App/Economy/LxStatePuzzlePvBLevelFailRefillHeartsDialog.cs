using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts after a defeat by the bot.</summary>
public sealed class LxStatePuzzlePvBLevelFailRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzlePvBLevelFailedDialog);
