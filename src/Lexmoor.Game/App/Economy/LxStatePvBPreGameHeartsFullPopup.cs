using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Reports full hearts over the pre-game dialog of a bot level.</summary>
public sealed class LxStatePvBPreGameHeartsFullPopup() : LxStateHeartsFullPopup(PvBPreGameDialog);
