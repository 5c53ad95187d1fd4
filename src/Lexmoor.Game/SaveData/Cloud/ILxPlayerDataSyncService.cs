namespace LexmoorSolitaire;

/// <summary>Mirrors the save to the game server, and holds a conflict until the player resolves it.</summary>
public interface ILxPlayerDataSyncService
{
    void QueueSave();

    Task<bool> OverwritePlayerStateAsync(string playerSaveData);

    /// <summary>The cloud save's text; empty when there is none or it could not be fetched.</summary>
    Task<string> FetchPlayerDataJsonStringAsync(bool useReducedTimeout);

    Task<(string OwnerId, OwnerSource Source)> FetchPlayerDataOwnerAsync(bool useReducedTimeout);

    Task<string> FetchPlayerDataByTokenAsync(string jwtToken);

    /// <summary>Queues a conflict; a fetch that is asked for runs on by itself.</summary>
    void SetPlayerSaveConflictFlagAsync(PlayerSaveConflictType conflictType, bool fetchAndCacheServerSave);

    void ClearPlayerSaveConflictFlag();

    void SetServerSavePaused(bool isPaused);

    bool IsPlayerSaveConflictQueued();

    PlayerSaveConflictType GetPlayerSaveConflictType();

    string? GetCachedPlayerSaveIfConflictQueued();

    string? GetCachedSaveOwner();

    void ExpireThrottle();

    void SetThrottle(int seconds, bool oneTimeOnly);

    /// <summary>
    /// Fetches the cloud save and compares it with the device's; until a check has told that the device holds all that
    /// the cloud does, nothing is uploaded. Null when the cloud could not be reached.
    /// </summary>
    /// <param name="atStart">True before the player has played: a newer cloud save is then taken without a question.</param>
    Task<LxCloudSaveCheck?> CheckCloudSaveAsync(bool useReducedTimeout, bool atStart);
}
