using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts over the pre-game dialog.</summary>
public sealed class LxStatePreGameRefillHeartsDialog() : LxStateRefillHeartsDialog(PreGameDialog);
