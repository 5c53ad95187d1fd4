using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts over the pre-game dialog of a bot level.</summary>
public sealed class LxStatePvBPreGameRefillHeartsDialog() : LxStateRefillHeartsDialog(PvBPreGameDialog);
