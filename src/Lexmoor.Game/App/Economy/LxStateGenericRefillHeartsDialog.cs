namespace LexmoorSolitaire;

// Each opener has its own pair of states, which differ only in the dialogs that stay in sight behind them.

/// <summary>Sells hearts on the home screen and in the library.</summary>
public sealed class LxStateGenericRefillHeartsDialog : LxStateRefillHeartsDialog;
