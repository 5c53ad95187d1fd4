/*
 * Answers each sync call at once with a fixed value and keeps no state, so a conflict or a pause
 * that is set here has no effect on later answers.
 */
namespace LexmoorSolitaire;

/// <summary>Takes the place of cloud sync while cloud saves are switched off.</summary>
public sealed class LxNoopPlayerDataSyncService : ILxPlayerDataSyncService
{
    public void QueueSave() { }

    /// <summary>
    /// Reports success though nothing is written, so a caller does not take the missing cloud for a
    /// failed overwrite.
    /// </summary>
    public Task<bool> OverwritePlayerStateAsync(string playerSaveData) => Task.FromResult(true);

    public Task<string> FetchPlayerDataJsonStringAsync(bool useReducedTimeout) => Task.FromResult("");

    public Task<(string OwnerId, OwnerSource Source)> FetchPlayerDataOwnerAsync(bool useReducedTimeout) =>
        Task.FromResult(("", OwnerSource.Unknown));

    public Task<string> FetchPlayerDataByTokenAsync(string jwtToken) => Task.FromResult("");

    public void SetPlayerSaveConflictFlagAsync(PlayerSaveConflictType conflictType, bool fetchAndCacheServerSave) { }

    public void ClearPlayerSaveConflictFlag() { }

    public void SetServerSavePaused(bool isPaused) { }

    public bool IsPlayerSaveConflictQueued() => false;

    /// <summary>
    /// The kind carries no meaning here, as no conflict is ever queued.
    /// </summary>
    public PlayerSaveConflictType GetPlayerSaveConflictType() => PlayerSaveConflictType.DeviceOwnershipConflict;

    public string? GetCachedPlayerSaveIfConflictQueued() => null;

    public string? GetCachedSaveOwner() => null;

    public void ExpireThrottle() { }

    public void SetThrottle(int seconds, bool oneTimeOnly) { }

    /// <summary>
    /// Not null, which would tell the caller that the cloud could not be reached.
    /// </summary>
    public Task<LxCloudSaveCheck?> CheckCloudSaveAsync(bool useReducedTimeout, bool atStart) =>
        Task.FromResult<LxCloudSaveCheck?>(LxCloudSaveCheck.NoCloudSave);
}
