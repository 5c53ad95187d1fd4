namespace LexmoorSolitaire;

/// <summary>The quit confirmation, on a layer of its own above the defeat dialog.</summary>
public sealed class LxPuzzlePvBExitConfirmationDialog : LxPuzzleExitConfirmationDialog;
