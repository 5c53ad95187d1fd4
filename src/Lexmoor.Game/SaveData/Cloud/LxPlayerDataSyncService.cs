namespace LexmoorSolitaire;

/// <summary>Uploads the save now and then, but never over a cloud save that the player may still want.</summary>
public sealed class LxPlayerDataSyncService(LxApp app, LxNakamaService server, LxNakamaConfig config)
    : ILxPlayerDataSyncService
{
    private static readonly VtLogger Logger = new(nameof(LxPlayerDataSyncService));

    private VtTimer _throttle = new(config.CloudSaveSyncInitialFetchDelaySeconds);
    private TimeSpan _throttleTime = TimeSpan.FromSeconds(config.CloudSaveSyncThrottleSeconds);
    private bool _isPlayerSaveConflictQueued;
    private PlayerSaveConflictType _playerSaveConflictType;
    private LxServerPlayerSave? _cachedPlayerSave;
    private bool _isSavePaused;

    // One upload is in flight at a time: two could reach the server out of order, and it refuses the earlier save
    // once it holds the later one. A save asked for meanwhile goes up when the first has its answer.
    private bool _isUploading;
    private bool _isUploadQueued;

    // Nothing goes up before a look at the cloud has shown that the device holds all that the cloud does.
    private bool _isCloudChecked;
    private bool _isCheckingCloud;

    public LxBackupSnapshotService SnapshotService { get; } = new(app, server, Logger);

    private LxApp App => app;

    private static bool PendingPossibleReinstall =>
        LxPlayerDataController.RequiredCheckForReinstall.Value
        || LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value;

    private bool IsStaleSave => _throttle.Expired;

    public void QueueSave()
    {
        if (_isPlayerSaveConflictQueued)
        {
            Logger.Log("Conflict resolution queued. We should not save until resolved.");
            return;
        }
        if (_isSavePaused)
        {
            Logger.Log("Save paused. We should not save until unpaused.");
            return;
        }
        if (!IsStaleSave)
            return;
        if (!_isCloudChecked && !PendingPossibleReinstall)
        {
            CheckBeforeFirstUpload().Forget();
            return;
        }

        _throttle = new VtTimer(_throttleTime);
        if (!PendingPossibleReinstall)
        {
            SavePlayerStateAsync().Forget();
            return;
        }
        Logger.Log("Account recovery may be needed. We should not save until we are sure it is not needed.");
        CheckCloudSavePresenceBeforeUpload().Forget();
    }

    public async Task<LxCloudSaveCheck?> CheckCloudSaveAsync(bool useReducedTimeout, bool atStart)
    {
        Logger.CreateAndLog(nameof(CheckCloudSaveAsync));
        var response = await server.FetchPlayerDataCompressedAsync(useReducedTimeout);
        if (response.ErrorResult?.ErrorResponse == ErrorResponse.NotFound)
        {
            _isCloudChecked = true;
            return LxCloudSaveCheck.NoCloudSave;
        }
        if (!response.Succeeded() || response.PlayerData is not { } save)
            return null;

        _cachedPlayerSave = save;
        var check = new LxCloudSaveCheck(
            Judge(save, atStart),
            save.PlayerDataJson,
            save.OwnerId ?? "",
            save.OwnerSource
        );
        switch (check.Verdict)
        {
            case LxCloudSaveVerdict.DeviceIsNewer:
                _isCloudChecked = !PendingPossibleReinstall;
                break;
            case LxCloudSaveVerdict.CloudIsNewer when atStart:
                // The start takes it over; uploads wait until it has.
                break;
            default:
                Logger.Log(
                    "The cloud save has progress that this device lacks. We should not save until the player has chosen."
                );
                SetPlayerSaveConflictFlagAsync(
                    PlayerSaveConflictType.DeviceOwnershipConflict,
                    fetchAndCacheServerSave: false
                );
                break;
        }
        return check;
    }

    public async Task<bool> OverwritePlayerStateAsync(string playerSaveData)
    {
        Logger.CreateAndLog(nameof(OverwritePlayerStateAsync));
        var written = (
            await server.OverwritePlayerDataAsync(
                playerSaveData,
                LxPlayerData.kCurrentSaveVersion,
                App.SyntheticDeviceId
            )
        ).Succeeded();
        if (written)
        {
            _isCloudChecked = true;
            App.PlayerData.NoteCloudStamp(LxPlayerData.StampOf(playerSaveData));
        }
        return written;
    }

    public async Task<string> FetchPlayerDataJsonStringAsync(bool useReducedTimeout)
    {
        Logger.CreateAndLog(nameof(FetchPlayerDataJsonStringAsync));
        return (await FetchPlayerDataFullAsync(useReducedTimeout))?.PlayerDataJson ?? "";
    }

    public async Task<(string OwnerId, OwnerSource Source)> FetchPlayerDataOwnerAsync(bool useReducedTimeout)
    {
        Logger.CreateAndLog(nameof(FetchPlayerDataOwnerAsync));
        var save = await FetchPlayerDataFullAsync(useReducedTimeout);
        return (save?.OwnerId ?? "", save?.OwnerSource ?? OwnerSource.Unknown);
    }

    public async Task<string> FetchPlayerDataByTokenAsync(string jwtToken)
    {
        Logger.CreateAndLog(nameof(FetchPlayerDataByTokenAsync));
        var response = await server.FetchPlayerDataByTokenAsync(jwtToken);
        return response.Succeeded() ? response.PlayerData?.PlayerDataJson ?? "" : "";
    }

    public void SetPlayerSaveConflictFlagAsync(PlayerSaveConflictType conflictType, bool fetchAndCacheServerSave) =>
        QueueConflict(conflictType, fetchAndCacheServerSave).Forget();

    /// <summary>Queues the conflict at once; the task ends when the fetch, if asked for, has settled its kind.</summary>
    private Task QueueConflict(PlayerSaveConflictType conflictType, bool fetchAndCacheServerSave)
    {
        (_isPlayerSaveConflictQueued, _playerSaveConflictType) = (true, conflictType);
        return fetchAndCacheServerSave ? CacheConflictingSave() : Task.CompletedTask;
    }

    /// <summary>The player has chosen between the saves, so the one on the device may go up.</summary>
    public void ClearPlayerSaveConflictFlag() => (_isPlayerSaveConflictQueued, _isCloudChecked) = (false, true);

    public void SetServerSavePaused(bool isPaused) => _isSavePaused = isPaused;

    public bool IsPlayerSaveConflictQueued() => _isPlayerSaveConflictQueued;

    public PlayerSaveConflictType GetPlayerSaveConflictType() => _playerSaveConflictType;

    public string? GetCachedPlayerSaveIfConflictQueued() =>
        _isPlayerSaveConflictQueued ? _cachedPlayerSave?.PlayerDataJson : null;

    public string? GetCachedSaveOwner() => _cachedPlayerSave?.OwnerId;

    public void ExpireThrottle() => _throttle = default;

    public void SetThrottle(int seconds, bool oneTimeOnly)
    {
        _throttle = new VtTimer(seconds);
        if (!oneTimeOnly)
            _throttleTime = TimeSpan.FromSeconds(seconds);
    }

    private async Task SavePlayerStateAsync()
    {
        if (_isUploading)
        {
            _isUploadQueued = true;
            return;
        }
        _isUploading = true;
        try
        {
            await UploadPlayerStateAsync();
        }
        finally
        {
            _isUploading = false;
        }
        if (!_isUploadQueued)
            return;
        // The answer may have raised a conflict, which the queue heeds.
        _isUploadQueued = false;
        ExpireThrottle();
        QueueSave();
    }

    private async Task UploadPlayerStateAsync()
    {
        Logger.CreateAndLog(nameof(SavePlayerStateAsync));
        var stamp = App.PlayerData.SaveData.SaveStamp;
        // The save is taken now, but its text is made on the upload's pool thread.
        if (App.PlayerData.CopySaveDataForUpload() is not { } save)
            return;
        var response = await server.SavePlayerDataCompressedAsync(
            save,
            LxPlayerData.kCurrentSaveVersion,
            App.SyntheticDeviceId
        );
        if (response.SaveOwnedByDifferentDevice)
        {
            // Uploads stop at once and the event goes at once, with the kind as it stands before the cloud save's
            // fetch can tell whether support restored it.
            SetPlayerSaveConflictFlagAsync(
                PlayerSaveConflictType.DeviceOwnershipConflict,
                fetchAndCacheServerSave: true
            );
            LxAnalytics.TrackPlayerSaveConflictFlagSet(
                "PlayerDataSyncService",
                "DifferentSaveOwnerFoundDuringSave",
                _playerSaveConflictType == PlayerSaveConflictType.CustomerSupport
                    ? OwnerSource.CustomerSupport
                    : OwnerSource.Device
            );
            return;
        }
        // A failed store is not tried again by itself: the next save queued after the throttle carries the change.
        if (response.Succeeded())
            App.PlayerData.NoteCloudStamp(stamp);
        // Also after a failed store: the backup goes elsewhere, and keeps its own daily mark.
        SnapshotService.TrySaveSnapshot(
            isDeviceSwitch: false,
            save.Text,
            LxPlayerData.kCurrentSaveVersion,
            App.SyntheticDeviceId
        );
    }

    private async Task CheckCloudSavePresenceBeforeUpload()
    {
        Logger.CreateAndLog(nameof(CheckCloudSavePresenceBeforeUpload));
        var response = await server.FetchPlayerDataCompressedAsync(reduceTimeoutDuringLoading: false);
        if (response.Succeeded())
        {
            _cachedPlayerSave = response.PlayerData;
        }
        else if (response.ErrorResult?.ErrorResponse == ErrorResponse.NotFound)
        {
            _isCloudChecked = true;
            LxPlayerDataController.ClearReinstallFlags();
            LxDamagedSave.Settle(LxDamagedSaveOutcome.NotInCloud);
            QueueSave();
        }
    }

    private async Task CheckBeforeFirstUpload()
    {
        if (_isCheckingCloud)
            return;
        _isCheckingCloud = true;
        LxCloudSaveCheck? check;
        try
        {
            check = await CheckCloudSaveAsync(useReducedTimeout: false, atStart: false);
        }
        finally
        {
            _isCheckingCloud = false;
        }
        // A look that failed counts as an attempt: the next one comes after the throttle, as an upload's would.
        if (check is null)
            _throttle = new VtTimer(_throttleTime);
        else if (_isCloudChecked)
            QueueSave();
    }

    // A save that another device owns is the server's to refuse, and the refusal queues the conflict. After a reinstall
    // or a damaged save, the account recovery settles it.
    private LxCloudSaveVerdict Judge(LxServerPlayerSave save, bool atStart)
    {
        if (PendingPossibleReinstall || LxStatePlayerSaveSingleAccountResolution.HasDeviceOwnerMismatch(save.OwnerId))
            return LxCloudSaveVerdict.DeviceIsNewer;
        var player = App.PlayerData;
        var device = player.SaveData.SaveStamp;
        return LxCloudSaveJudge.Judge(
            LxPlayerData.StampOf(save.PlayerDataJson),
            player.LoadedStamp,
            device,
            player.SaveData.CloudStamp,
            changedSinceLoad: !atStart && device != player.LoadedStamp
        );
    }

    private async Task CacheConflictingSave()
    {
        if (
            await FetchPlayerDataFullAsync(reduceTimeoutDuringLoading: false) is
            { OwnerSource: OwnerSource.CustomerSupport }
        )
            _playerSaveConflictType = PlayerSaveConflictType.CustomerSupport;
    }

    private async Task<LxServerPlayerSave?> FetchPlayerDataFullAsync(bool reduceTimeoutDuringLoading)
    {
        var response = await server.FetchPlayerDataCompressedAsync(reduceTimeoutDuringLoading);
        return response.Succeeded() ? _cachedPlayerSave = response.PlayerData : null;
    }
}
