/*
 * Carries out a choice between two saves of one account. RunAsync picks the path from the result:
 * a cloud save in it is written over the device's, and a result without one keeps the device's
 * save. Both paths go through CompleteConflict, which does the recovery bookkeeping and writes to
 * the server where needed. OnWillStart must supply the result first, as RunAsync does nothing
 * without it.
 */
namespace LexmoorSolitaire;

/// <summary>Puts the chosen one of an account's two saves on both the device and the server.</summary>
public sealed class LxStatePlayerSaveSingleAccountResolution : LxStateAccountWait
{
    private PlayerSaveConflictDialogsResult? _result;
    private PlayerSaveConflictType _conflictType;
    private bool _autoApply;

    protected override bool ShowsSpinner => !_autoApply;

    /// <summary>
    /// A mismatch needs two known IDs: a blank owner or a blank device ID gives false. Case is
    /// ignored, so "AB1" and "ab1" are the same owner.
    /// </summary>
    public static bool HasDeviceOwnerMismatch(string? currentSaveOwner) =>
        !string.IsNullOrWhiteSpace(currentSaveOwner)
        && !string.IsNullOrWhiteSpace(App.SyntheticDeviceId)
        && !currentSaveOwner.Equals(App.SyntheticDeviceId, StringComparison.OrdinalIgnoreCase);

    public void OnWillStart(
        PlayerSaveConflictDialogsResult? result,
        PlayerSaveConflictType conflictType,
        bool autoApplyReinstallCloudSave
    ) => (_result, _conflictType, _autoApply) = (result, conflictType, autoApplyReinstallCloudSave);

    protected override void OnReset() => OnWillStart(null, default, false);

    protected override Task RunAsync() =>
        _result switch
        {
            null => Task.CompletedTask,
            { PlayerDataCloudSave: { } cloudSave } => ApplyCloudSave(cloudSave),
            _ => KeepDeviceSave(),
        };

    private static void ResumeUploads()
    {
        Player.ClearPlayerDataConflict();
        Player.SetServerSavePause(false);
    }

    private async Task KeepDeviceSave()
    {
        var ok = await CompleteConflict(HasDeviceOwnerMismatch(Player.GetCachedSaveOwner()));
        // Runs even if the server write failed, so the device's save can still be uploaded later.
        ResumeUploads();
        LxAnalytics.TrackPlayerSaveConflictResolved(ok, cloudSaveChosen: false, _conflictType);
        ShowResult(ok, isSocialLoginConflict: false);
    }

    private async Task ApplyCloudSave(LxPlayerData cloudSave)
    {
        // Has to come before the overwrite, which replaces the save being backed up.
        BackUpDeviceSave();
        if (!Player.OverwriteLocalSaveData(cloudSave))
        {
            // Going on would reload the old file and upload it over the very save that the player chose.
            LxAnalytics.TrackPlayerSaveConflictResolved(wasSuccessful: false, cloudSaveChosen: true, _conflictType);
            PushModal<LxStateSaveNotWrittenDialog>();
            return;
        }
        // Forced, because the player data is already initialized and would otherwise not be sure
        // to take up the save just written.
        await Player.InitializeAsync(App.Configs, App.PlayerDataSyncService, forceReinitialize: true);
        var mismatch = HasDeviceOwnerMismatch(Player.GetCachedSaveOwner());
        var ok = await CompleteConflict(mismatch);
        LxAnalytics.TrackPlayerSaveConflictResolved(ok, cloudSaveChosen: true, _conflictType);

        if (_autoApply)
        {
            // In a silent recovery, both being true means that a server write was needed and
            // succeeded.
            if (mismatch && ok)
                ResumeUploads();
            CloseDialogStack(animate: false);
            return;
        }
        var dialog = Get<LxStateDeviceOwnershipResolutionDialog>();
        dialog.OnWillStart(ok, _conflictType);
        PushModal(dialog);
    }

    /// <summary>
    /// Returns true if the server needs no write or the write succeeded. Only a recovery without an
    /// owner mismatch skips the write; a device conflict writes even if the owners match.
    /// </summary>
    private async Task<bool> CompleteConflict(bool ownerMismatch)
    {
        var isRecovery = _conflictType == PlayerSaveConflictType.AccountRecovery;
        if (isRecovery)
        {
            LxPlayerDataController.ClearReinstallFlags();

            // A player who chose in the dialogs knows what became of a damaged save; one restored silently is told.
            LxDamagedSave.Settle(
                _autoApply && _result?.ChoseCloudSave == true
                    ? LxDamagedSaveOutcome.RestoredFromCloud
                    : LxDamagedSaveOutcome.None
            );
        }
        return (isRecovery && !ownerMismatch) || await OverwriteServerSave();
    }
}
