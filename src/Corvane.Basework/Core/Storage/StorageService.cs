/*
 * Hands out one app handle, made in the constructor, and one handle per player, made on first
 * request and then cached. Each requested player id is also recorded in a comma-separated list in
 * the app's preferences, which is how players from earlier runs are found again for listing and
 * wiping. A signal changes the current player, whose id is used when a caller gives none.
 */
using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Keeps stored data apart by network, environment and player, and follows the current player.</summary>
public sealed class StorageService : IStorageService
{
    private readonly ISignalBus _signalBus;
    private readonly BwAppNetworks _appNetworks;
    private readonly string _appEnv;
    private readonly IStorageHandle _appStorageHandle;
    private readonly NullStorageHandle _nullStorageHandle = new(StorageScope.Player);
    /// <summary>
    /// Holds only players requested since this service was created; the recorded id list can name
    /// more.
    /// </summary>
    private readonly Dictionary<string, IStorageHandle> _playerStorageHandles = [];
    private string? _currentPlayerId;

    public StorageService(ISignalBus signalBus, BwAppNetworks appNetworks, string appEnv)
    {
        (_signalBus, _appNetworks, _appEnv) = (signalBus, appNetworks, appEnv);
        // Must come before the install check, whose callback returns this field.
        _appStorageHandle = CreateStorageHandle(StorageScope.App, null);
        signalBus.Register<PlayerIdChangedSignal>(HandlePlayerIdChangedSignal);
        InstallFlags.CheckForBackupAndSetInstallFlagsIfNeeded(
            () => GetStorageHandle(StorageScope.App),
            BWHelpers.GetStorageNamespace(appNetworks, appEnv)
        );
    }

    /// <summary>
    /// The list is parsed on each read and saved on each write. An id must not contain a comma,
    /// since "a,b" would read back as two players.
    /// </summary>
    private string[] PlayerIds
    {
        get =>
            _appStorageHandle
                .GetString(PLAYERPREF_KEY_PLAYER_SCOPE_IDS, "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries);
        set
        {
            _appStorageHandle.SetString(PLAYERPREF_KEY_PLAYER_SCOPE_IDS, string.Join(',', value));
            _appStorageHandle.Save();
        }
    }

    public IStorageHandle GetStorageHandle(StorageScope scope, string? scopeId = null) =>
        scope switch
        {
            StorageScope.App => _appStorageHandle,
            StorageScope.Player => GetPlayerHandle(scopeId ?? _currentPlayerId),
            _ => throw new ArgumentException($"No storage handle found for scope {scope} with ID {scopeId}."),
        };

    /// <summary>
    /// For players, this builds and caches a handle for every recorded id before returning.
    /// </summary>
    public IEnumerable<IStorageHandle> GetAllStorageHandles(StorageScope scope) =>
        scope switch
        {
            StorageScope.App => [_appStorageHandle],
            StorageScope.Player => [.. PlayerIds.Select(GetPlayerHandle)],
            _ => throw new ArgumentException($"No storage handles found for scope {scope}."),
        };

    public void DeleteKeyFromAllHandles(StorageScope scope, string key)
    {
        foreach (var handle in GetAllStorageHandles(scope))
            handle.DeleteKey(key);
    }

    public void DeleteStorageHandle(StorageScope scope, string? scopeId = null)
    {
        if (scope == StorageScope.App)
            throw new InvalidOperationException("Cannot delete app scope storage.");
        if (scope != StorageScope.Player)
            return;
        // A blank id would name the app's own namespace.
        var playerId = scopeId ?? _currentPlayerId;
        ArgumentException.ThrowIfNullOrWhiteSpace(playerId, nameof(scopeId));

        // Taking the handle out of the cache makes the next request build a new one. A player
        // without a cached handle gets a temporary one, because GetPlayerHandle would record the
        // id again.
        Wipe(
            _playerStorageHandles.Remove(playerId, out var held) ? held : CreateStorageHandle(scope, playerId),
            PLAYERPREF_ALL_PLAYER_KEYS
        );
        if (PlayerIds.Contains(playerId))
            PlayerIds = [.. PlayerIds.Except([playerId])];
    }

    public void DeleteAllFilesAndKeys(IEnumerable<string>? additionalKeys = null)
    {
        // Copied once because the sequence is used for each player and again for the app.
        string[] more = [.. additionalKeys ?? []];
        foreach (var player in GetAllStorageHandles(StorageScope.Player))
            Wipe(player, [.. PLAYERPREF_ALL_PLAYER_KEYS, .. more]);
        // The app goes last, since its preferences hold the id list that the loop above depends
        // on.
        Wipe(_appStorageHandle, [.. PLAYERPREF_ALL_APP_KEYS, .. more]);
    }

    public void Dispose() => _signalBus.Unregister<PlayerIdChangedSignal>(HandlePlayerIdChangedSignal);

    private static void Wipe(IStorageHandle handle, IEnumerable<string> keys)
    {
        handle.DeleteKeys(keys);
        handle.FileStorage?.DeleteAllFiles();
    }

    private IStorageHandle GetPlayerHandle(string? playerId)
    {
        if (string.IsNullOrWhiteSpace(playerId))
            return _nullStorageHandle;
        if (_playerStorageHandles.TryGetValue(playerId, out var held))
            return held;
        // The id is recorded before the handle exists, so data written through the handle belongs
        // to a listed player.
        if (!PlayerIds.Contains(playerId))
            PlayerIds = [.. PlayerIds, playerId];
        // The app handle is the fallback, so a value left at app level goes to the first player
        // that reads it and is then gone for the others.
        return _playerStorageHandles[playerId] = new FallbackEnabledStorageHandle(
            CreateStorageHandle(StorageScope.Player, playerId),
            _appStorageHandle
        );
    }

    private PlayerPrefsStorageHandle CreateStorageHandle(StorageScope scope, string? playerId) =>
        new(scope, BWHelpers.GetStorageNamespace(_appNetworks, _appEnv, playerId));

    /// <summary>
    /// Only the id changes here. A handle fetched earlier keeps pointing at its own player, so
    /// callers must ask again after a switch.
    /// </summary>
    private void HandlePlayerIdChangedSignal(PlayerIdChangedSignal signal) => _currentPlayerId = signal.PlayerId;
}
