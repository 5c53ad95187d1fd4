namespace LexmoorSolitaire;

/// <summary>Sells hearts for a level that starts without a pre-game dialog.</summary>
public sealed class LxStateSkipPreGameRefillHeartsDialog : LxStateRefillHeartsDialog;
