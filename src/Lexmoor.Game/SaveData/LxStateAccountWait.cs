namespace LexmoorSolitaire;

/// <summary>A step of an account flow that runs behind the spinner, and ends by closing or by showing another dialog.</summary>
public abstract class LxStateAccountWait : LxStateDialogBase<LxSpinnerWaitScreen>
{
    /// <summary>False for a step that the player need not know of.</summary>
    protected virtual bool ShowsSpinner => true;

    /// <summary>Puts the device's save on the server as a backup, before another replaces it.</summary>
    protected static void BackUpDeviceSave()
    {
        if (App.PlayerDataSyncService is LxPlayerDataSyncService sync && Player.GetSaveDataAsJson() is { } json)
            sync.SnapshotService.TrySaveSnapshot(
                isDeviceSwitch: true,
                json,
                (int)Player.SaveVersion,
                App.SyntheticDeviceId
            );
    }

    protected static async Task<bool> OverwriteServerSave() =>
        Player.GetSaveDataAsJson() is { } json && await Player.OverwriteServerSaveAsync(json);

    protected abstract Task RunAsync();

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        Dialog.SetActiveObj(ShowsSpinner);
        RunAsync().Forget();
    }

    /// <summary>Reports a cloud save that cannot be used. One from a newer release leads to the forced update.</summary>
    protected async Task ReportReadError(LxMigrationResult result, PlayerSaveConflictType conflictType)
    {
        LxAnalytics.TrackPlayerSaveReadError(result.ToString(), conflictType);
        if (result == LxMigrationResult.UnparseableSave)
            Logger.LogError("Unparsable player save error");
        else if (result == LxMigrationResult.VersionTooNew)
            PushModal(await LxStateForcedUpdateDialog.LoadAsync(this, saveVersionTooNew: true));
    }

    protected void ShowFoundSave(SaveConflict conflict)
    {
        var found = Get<LxStatePlayerSaveFoundDialog>();
        found.OnWillStart(conflict);
        PushModal(found);
    }

    protected void ShowResult(
        bool success,
        bool isSocialLoginConflict,
        LxSocialPlatform platform = LxSocialPlatform.GameAccount
    )
    {
        if (success)
        {
            var dialog = Get<LxStateLoginSuccessDialog>();
            dialog.OnWillStart(isSocialLoginConflict, platform);
            PushModal(dialog);
        }
        else
        {
            var dialog = Get<LxStateLoginErrorDialog>();
            dialog.OnWillStart(isSocialLoginConflict);
            PushModal(dialog);
        }
    }
}
