using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts after a defeat by the bot.</summary>
public sealed class LxStatePuzzlePvBLevelFailHeartsFullPopup() : LxStateHeartsFullPopup(PuzzlePvBLevelFailedDialog);
