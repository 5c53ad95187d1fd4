using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts over the pre-game dialog.</summary>
public sealed class LxStatePreGameHeartsFullPopup() : LxStateHeartsFullPopup(PreGameDialog);
