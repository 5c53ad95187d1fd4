/*
 * Reports how applying the cloud save went and, on a button click, sets the player data up for
 * what follows. Success clears the conflict and lets server saves run; failure keeps them paused
 * and queues the conflict for the next startup check. OnWillStart supplies the outcome and the
 * conflict type, and has to be called before the state is pushed.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the cloud save is on the device now. If the server could not be told, the conflict is queued again.</summary>
public sealed class LxStateDeviceOwnershipResolutionDialog : LxStateInfoDialog
{
    private bool _success;
    private PlayerSaveConflictType _conflictType;

    protected override string Header => _success ? "Save Restored!" : "Save Failed";

    protected override string Body =>
        _success
            ? "Your save has been successfully restored.\n\nTap Okay to restart and apply your save data."
            : "Your save has been successfully restored, but an error occurred.\n\nThe app will need to restart to complete your save recovery.";

    public void OnWillStart(bool success, PlayerSaveConflictType conflictType) =>
        (_success, _conflictType) = (success, conflictType);

    protected override void OnReset() => OnWillStart(false, default);

    protected override void OnStart(VtState? previous)
    {
        StateMachine.SetPayload(false);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        var player = App.PlayerData;
        player.SetBwConfigRequestedState(true);
        player.SetServerSavePause(!_success);
        if (_success)
            player.ClearPlayerDataConflict();
        else
            player.SetConflictAfterStartupCheck(_conflictType.ToOwnerSource());
        CloseDialogStack();
    }
}
