using System.Text;
using FetchedSave = (LexmoorSolitaire.LxMigrationResult Result, LexmoorSolitaire.LxPlayerData? Data);

namespace LexmoorSolitaire;

public sealed partial class LxPlayerDataController
{
    private const string BwConfigRequestedStatePrefsKey = "bw_remote_config_requested_during_account_switch";

    /// <summary>Set on a fresh install, until the first device login tells whether the account is new.</summary>
    public static VtAppPrefBool RequiredCheckForReinstall { get; } =
        VtAppPref.Bool(false, "LxPlayerDataController.RequiredCheckForReinstall");

    /// <summary>While set, uploads wait: the cloud may hold progress that this device has lost.</summary>
    public static VtAppPrefBool ReinstallAccountRecoveryNeeded { get; } =
        VtAppPref.Bool(false, "LxPlayerDataController.ReinstallAccountRecoveryNeeded");

    /// <summary>Lets uploads go ahead: the cloud save has been dealt with, or there is none.</summary>
    public static void ClearReinstallFlags() =>
        RequiredCheckForReinstall.Value = ReinstallAccountRecoveryNeeded.Value = false;

    /// <summary>Builds an up-to-date document from server text, without touching the device's own save.</summary>
    public async Task<FetchedSave> GetSaveDataFromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return (LxMigrationResult.SaveFetchUnsuccessful, null);
        try
        {
            var scratch = new LxPlayerDataController(App);
            var result = await scratch.InitializeFromJsonStringAsync(App.Configs, json);
            return (result, result == LxMigrationResult.Success ? scratch.SaveData : null);
        }
        catch (Exception e)
        {
            Logger.LogError($"Failed to deserialize player data from JSON: {e}");
            return (LxMigrationResult.UnparseableSave, null);
        }
    }

    /// <summary>
    /// Puts a later save of the device's own progress in the place of the one on the disk, as after a run whose writes
    /// failed, and tells whether it took.
    /// </summary>
    public async Task<bool> AdoptNewerCloudSaveAsync(string? json)
    {
        if ((await GetSaveDataFromJson(json)).Data is not { } cloud)
            return false;
        Logger.Log("The cloud save is newer than the one on the disk and takes its place");
        if (!OverwriteLocalSaveData(cloud))
            return false;
        await InitializeAsync(Configs, _serverSyncService, forceReinitialize: true);
        return true;
    }

    // The upload's text is written through one buffer kept at a save's size, not grown afresh for each upload.
    private readonly StringBuilder _uploadText = new();
    private readonly LxSaveText.Spare _uploadCopy = new();

    // Set while the upload's buffer holds the text of the save as it stands, as right after a write to the disk.
    private bool _uploadTextIsCurrent;

    /// <summary>The save as it is uploaded; null when it cannot or must not be.</summary>
    public string? GetSaveDataAsJson() => CopySaveDataForUpload()?.Text;

    /// <summary>
    /// The save as it is uploaded, taken now and made text where it is first read; null when it cannot or must not be.
    /// </summary>
    public LxSaveText? CopySaveDataForUpload()
    {
        try
        {
            if (IsSaveTooNew)
                return null;
            lock (_uploadText)
            {
                if (!_uploadTextIsCurrent)
                    LxPlayerData.WriteJson(SaveData, _uploadText);
                return LxSaveText.CopyOf(_uploadText, _uploadCopy);
            }
        }
        catch (Exception e)
        {
            Logger.LogError($"Failed to serialize player data to JSON: {e}");
            return null;
        }
    }

    /// <summary>Hands the save to another sync service without loading it again.</summary>
    public void UseSyncService(ILxPlayerDataSyncService service) => _serverSyncService = service;

    /// <summary>Attempts a cloud save at once, unless a conflict, a pause or a possible reinstall holds it back.</summary>
    public void ForceServerSave()
    {
        _serverSyncService.ExpireThrottle();
        _serverSyncService.QueueSave();
    }

    public Task<bool> OverwriteServerSaveAsync(string json) => _serverSyncService.OverwritePlayerStateAsync(json);

    public async Task<FetchedSave> FetchPlayerDataServerAsync(bool useReducedTimeout = false) =>
        await GetSaveDataFromJson(await _serverSyncService.FetchPlayerDataJsonStringAsync(useReducedTimeout));

    public async Task<FetchedSave> FetchPlayerDataByTokenServerAsync(string jwtToken) =>
        await GetSaveDataFromJson(await _serverSyncService.FetchPlayerDataByTokenAsync(jwtToken));

    public Task<(string OwnerId, OwnerSource Source)> FetchPlayerDataOwnerServerAsync(bool useReducedTimeout = false) =>
        _serverSyncService.FetchPlayerDataOwnerAsync(useReducedTimeout);

    public Task<FetchedSave> GetCachedPlayerSave() =>
        GetSaveDataFromJson(_serverSyncService.GetCachedPlayerSaveIfConflictQueued());

    public string? GetCachedSaveOwner() => _serverSyncService.GetCachedSaveOwner();

    public bool IsPlayerDataConflictQueued() => _serverSyncService.IsPlayerSaveConflictQueued();

    public PlayerSaveConflictType GetPlayerSaveConflictType() => _serverSyncService.GetPlayerSaveConflictType();

    public void SetConflictAfterStartupCheck(OwnerSource ownerSource) =>
        _serverSyncService.SetPlayerSaveConflictFlagAsync(ownerSource.ToConflictType(), fetchAndCacheServerSave: false);

    public void ClearPlayerDataConflict() => _serverSyncService.ClearPlayerSaveConflictFlag();

    public void SetServerSavePause(bool isPaused) => _serverSyncService.SetServerSavePaused(isPaused);

    /// <summary>Notes whether remote configs must be fetched again because an account switch reloaded the save.</summary>
    public void SetBwConfigRequestedState(bool requested) =>
        Preferences.SetInt(BwConfigRequestedStatePrefsKey, requested ? 1 : 0);

    public bool IsBwConfigRequiredAfterSaveReload() => Preferences.GetInt(BwConfigRequestedStatePrefsKey) == 1;

    private async Task<LxMigrationResult> InitializeFromJsonStringAsync(LxConfigManager configManager, string json)
    {
        _saveLocation = new LxSaveServerTempLocation(LxPlayerData.ReadWhole(json));
        if (IsSaveTooNew)
            return LxMigrationResult.VersionTooNew;
        BuildControllers(configManager);
        var result = await ValidateAndMigrateAsync();

        // Otherwise the steps would run a second time when the document is adopted.
        SaveData.UpdateSaveVersion();
        return result;
    }
}
