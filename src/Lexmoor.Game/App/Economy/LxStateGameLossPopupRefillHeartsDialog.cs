using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells the heart that a retry of a lost level needs.</summary>
public sealed class LxStateGameLossPopupRefillHeartsDialog() : LxStateRefillHeartsDialog(GameLossDialog);
