using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

// Each opener has its own pair of states, which differ only in the dialogs that stay in sight behind them.

/// <summary>Sells hearts on the home screen and in the library.</summary>
public sealed class LxStateGenericRefillHeartsDialog : LxStateRefillHeartsDialog;

/// <summary>Reports full hearts on the home screen and in the library.</summary>
public sealed class LxStateGenericHeartsFullPopup : LxStateHeartsFullPopup;

/// <summary>Sells hearts over the pre-game dialog.</summary>
public sealed class LxStatePreGameRefillHeartsDialog() : LxStateRefillHeartsDialog(PreGameDialog);

/// <summary>Reports full hearts over the pre-game dialog.</summary>
public sealed class LxStatePreGameHeartsFullPopup() : LxStateHeartsFullPopup(PreGameDialog);

/// <summary>Sells hearts for a level that starts without a pre-game dialog.</summary>
public sealed class LxStateSkipPreGameRefillHeartsDialog : LxStateRefillHeartsDialog;

/// <summary>Sells hearts over the pre-game dialog of a bot level.</summary>
public sealed class LxStatePvBPreGameRefillHeartsDialog() : LxStateRefillHeartsDialog(PvBPreGameDialog);

/// <summary>Reports full hearts over the pre-game dialog of a bot level.</summary>
public sealed class LxStatePvBPreGameHeartsFullPopup() : LxStateHeartsFullPopup(PvBPreGameDialog);

/// <summary>Sells hearts from the counter of the restart confirmation.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);

/// <summary>Reports full hearts over the restart confirmation.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmHeartsFullPopup()
    : LxStateHeartsFullPopup(PuzzleMenuDialog, PuzzleExitConfirmationDialog);

/// <summary>Sells the heart that a confirmed restart needs.</summary>
public sealed class LxStatePuzzleMenuRestartConfirmDialogRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);

/// <summary>Sells hearts over the quit confirmation.</summary>
public sealed class LxStatePuzzleMenuExitConfirmRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzleMenuDialog, PuzzleExitConfirmationDialog);

/// <summary>Reports full hearts over the quit confirmation.</summary>
public sealed class LxStatePuzzleMenuExitConfirmHeartsFullPopup()
    : LxStateHeartsFullPopup(PuzzleMenuDialog, PuzzleExitConfirmationDialog);

/// <summary>Sells hearts over the end-game confirmation.</summary>
public sealed class LxStateEndGameConfirmRefillHeartsDialog() : LxStateRefillHeartsDialog(PuzzleExitConfirmationDialog);

/// <summary>Reports full hearts over the end-game confirmation.</summary>
public sealed class LxStateEndGameConfirmHeartsFullPopup() : LxStateHeartsFullPopup(PuzzleExitConfirmationDialog);

/// <summary>Sells the heart that a retry of a lost level needs.</summary>
public sealed class LxStateGameLossPopupRefillHeartsDialog() : LxStateRefillHeartsDialog(GameLossDialog);

/// <summary>Sells hearts after a defeat by the bot.</summary>
public sealed class LxStatePuzzlePvBLevelFailRefillHeartsDialog()
    : LxStateRefillHeartsDialog(PuzzlePvBLevelFailedDialog);

/// <summary>Reports full hearts after a defeat by the bot.</summary>
public sealed class LxStatePuzzlePvBLevelFailHeartsFullPopup() : LxStateHeartsFullPopup(PuzzlePvBLevelFailedDialog);
