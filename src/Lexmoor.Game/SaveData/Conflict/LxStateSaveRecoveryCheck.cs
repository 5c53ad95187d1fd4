namespace LexmoorSolitaire;

/// <summary>Gets the cloud save of a conflict and starts the choice. Without one it closes, and the conflict stays queued.</summary>
public sealed class LxStateSaveRecoveryCheck : LxStateAccountWait
{
    private PlayerSaveConflictType _conflictType;
    private bool _allowBlockingFetch;
    private bool _fromSplash;

    protected override bool ShowsSpinner => false;

    // After a reinstall there is nothing on the device that is worth asking about.
    private bool CanRestoreSilently =>
        _fromSplash
        && _conflictType == PlayerSaveConflictType.AccountRecovery
        && Player.SaveData.MainPath.StarsEarnedPerLevel.Count <= 1;

    /// <param name="fromSplash">Whether the start of the game asks, rather than home.</param>
    public void OnWillStart(PlayerSaveConflictType conflictType, bool allowBlockingFetch, bool fromSplash) =>
        (_conflictType, _allowBlockingFetch, _fromSplash) = (conflictType, allowBlockingFetch, fromSplash);

    protected override void OnReset() => OnWillStart(default, false, false);

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackPlayerSaveRecoveryCheckViewed(previous, _conflictType);
        base.OnStart(previous);
    }

    protected override async Task RunAsync()
    {
        var logger = Logger.CreateAndLog(nameof(CheckExistingSave));
        try
        {
            if (await CheckExistingSave())
                return;
        }
        catch (Exception e)
        {
            logger.LogError(e);
        }
        CloseDialog(animate: false);
    }

    /// <summary>Tells whether another state has taken over.</summary>
    private async Task<bool> CheckExistingSave()
    {
        var (result, save) = await Player.GetCachedPlayerSave();
        if (save is null && result != LxMigrationResult.VersionTooNew && _allowBlockingFetch)
            (result, save) = await Player.FetchPlayerDataServerAsync(useReducedTimeout: true);
        if (save is null)
        {
            if (result is LxMigrationResult.VersionTooNew or LxMigrationResult.UnparseableSave)
                await ReportReadError(result, _conflictType);
            return result == LxMigrationResult.VersionTooNew;
        }

        var conflict = new SaveConflict(save, _conflictType);
        if (CanRestoreSilently)
        {
            var resolution = Get<LxStatePlayerSaveSingleAccountResolution>();
            resolution.OnWillStart(conflict.Choose(cloudSave: true), _conflictType, autoApplyReinstallCloudSave: true);
            PushModal(resolution);
        }
        else
        {
            ShowFoundSave(conflict);
        }
        return true;
    }
}
