namespace LexmoorSolitaire;

/// <summary>Uploads the save now and then, but never over a cloud save that the player may still want.</summary>
public sealed class LxPlayerDataSyncService(LxNakamaService server, LxNakamaConfig config) : ILxPlayerDataSyncService
{
    private static readonly VtLogger Logger = new(nameof(LxPlayerDataSyncService));

    // After a failed upload, how long until the next try; progress made while the server was away reaches it once
    // it is back, even when the player changes nothing more.
    private const float RetrySeconds = 30;

    private VtTimer _throttle = new(config.CloudSaveSyncInitialFetchDelaySeconds);
    private TimeSpan _throttleTime = TimeSpan.FromSeconds(config.CloudSaveSyncThrottleSeconds);
    private bool _isPlayerSaveConflictQueued;
    private PlayerSaveConflictType _playerSaveConflictType;
    private LxServerPlayerSave? _cachedPlayerSave;
    private bool _isSavePaused;
    private bool _isRetryWaiting;

    public LxBackupSnapshotService SnapshotService { get; } = new(server, Logger);

    private static LxApp App => LxApp.Instance;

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

        _throttle = new VtTimer(_throttleTime);
        if (!PendingPossibleReinstall)
        {
            SavePlayerStateAsync().Forget();
            return;
        }
        Logger.Log("Account recovery may be needed. We should not save until we are sure it is not needed.");
        CheckCloudSavePresenceBeforeUpload().Forget();
    }

    public async Task<bool> OverwritePlayerStateAsync(string playerSaveData)
    {
        Logger.CreateAndLog(nameof(OverwritePlayerStateAsync));
        return (
            await server.OverwritePlayerDataAsync(
                playerSaveData,
                LxPlayerData.kCurrentSaveVersion,
                App.SyntheticDeviceId
            )
        ).Succeeded();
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

    public void SetPlayerSaveConflictFlagAsync(PlayerSaveConflictType conflictType, bool fetchAndCacheServerSave)
    {
        (_isPlayerSaveConflictQueued, _playerSaveConflictType) = (true, conflictType);
        if (fetchAndCacheServerSave)
            CacheConflictingSave().Forget();
    }

    public void ClearPlayerSaveConflictFlag() => _isPlayerSaveConflictQueued = false;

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
        Logger.CreateAndLog(nameof(SavePlayerStateAsync));
        if (App.PlayerData.GetSaveDataAsJson() is not { } json)
            return;
        var response = await server.SavePlayerDataCompressedAsync(
            json,
            LxPlayerData.kCurrentSaveVersion,
            App.SyntheticDeviceId
        );
        if (!response.Succeeded())
        {
            RetryLater().Forget();
            return;
        }
        if (!response.SaveOwnedByDifferentDevice)
        {
            SnapshotService.TrySaveSnapshot(
                isDeviceSwitch: false,
                json,
                LxPlayerData.kCurrentSaveVersion,
                App.SyntheticDeviceId
            );
            return;
        }
        SetPlayerSaveConflictFlagAsync(PlayerSaveConflictType.DeviceOwnershipConflict, fetchAndCacheServerSave: true);
        LxAnalytics.TrackPlayerSaveConflictFlagSet(
            "PlayerDataSyncService",
            "DifferentSaveOwnerFoundDuringSave",
            _playerSaveConflictType.ToOwnerSource()
        );
    }

    private async Task RetryLater()
    {
        if (_isRetryWaiting)
            return;
        _isRetryWaiting = true;
        await new Seconds(RetrySeconds);
        _isRetryWaiting = false;
        if (App.PlayerDataSyncService != this)
            return;
        Logger.Log("Trying the failed upload again");
        ExpireThrottle();
        QueueSave();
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
            LxPlayerDataController.ClearReinstallFlags();
            QueueSave();
        }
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
