/*
 * Holds the current player token in memory and mirrors it to protected storage. Initialize
 * restores a stored token once; that restore, TrySetAccessToken and ClearAccessToken all end in
 * Change, which swaps the property, raises the event and signals a new player id.
 * WaitForAccessToken watches the same property, so a login that stores a token releases its
 * waiters. After Dispose the other public methods throw, though the token properties stay
 * readable.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Keeps the player's token across runs and announces every change of it.</summary>
public sealed class JwtService(
    IServerTimeService serverTime,
    IStorageService storage,
    ISignalBus signalBus,
    StartupConfig config
) : IJwtService, IDisposable
{
    private const string Key = BwStorageKeysInternal.PLAYERPREF_KEY_JWT_ACCESS_TOKEN;

    private readonly IStorageHandle _storage = storage.GetStorageHandle(StorageScope.App);
    private bool _initialized;
    private bool _alreadyDisposed;

    public event AccessTokenChangedEventHandler? AccessTokenChanged;

    public IAppAccessToken? AppAccessToken => config.AppToken;
    public IPlayerAccessToken? AccessToken { get; private set; }

    public void Initialize(IServiceContext context)
    {
        ThrowIfDisposed();
        if (_initialized)
            throw new InvalidOperationException(ServiceContext.InitializedTwice);
        // Set before loading, so a load that fails and is only logged still counts as the one
        // initialization.
        _initialized = true;
        try
        {
            InitJwtAccessToken();
        }
        catch (Exception error)
        {
            CoreLog.LogError("JwtService.InitJwtAccessToken: " + error.Message);
        }
    }

    public bool TrySetAccessToken(string? rawAccessToken)
    {
        ThrowIfDisposed();
        // Text that does not parse is the caller's fault and reaches it, unlike blank text.
        return !string.IsNullOrWhiteSpace(rawAccessToken)
            && TrySetAccessToken(new PlayerAccessToken(rawAccessToken, serverTime));
    }

    public bool TrySetAccessToken(IPlayerAccessToken? accessToken)
    {
        ThrowIfDisposed();
        // Valid is enough to be stored; WaitForAccessToken asks for the stricter ValidAndCurrent.
        if (accessToken is not { Valid: true })
            return false;
        // Handlers run while storage still holds the old token. If the write below throws, the new
        // token is already current in memory.
        Change(accessToken, AccessTokenChangeSource.DeviceLogin);
        _storage.SetProtected(Key, accessToken.Raw);
        _storage.Save();
        serverTime.UpdateDebugServerTimeOffset(accessToken.DebugServerTimeOffset);
        return true;
    }

    public void ClearAccessToken(AccessTokenChangeSource source)
    {
        ThrowIfDisposed();
        if (AccessToken is null)
            return;
        // Once asked, the player is gone from memory even if the preferences cannot be written.
        Shielded.Run(() =>
        {
            _storage.DeleteKey(Key);
            _storage.Save();
        });
        // Shielded separately from the deletion, so that a failure in either one does not keep
        // Change from running.
        Shielded.Run(() => serverTime.UpdateDebugServerTimeOffset(null));
        Change(null, source);
    }

    public async Task<IJwtAuthBearer> WaitForAccessToken(CancellationToken cancellationToken = default)
    {
        ThrowIfDisposed();
        cancellationToken.ThrowIfCancellationRequested();
        // Remembered before the wait to compare players: if p1's token lapsed, a new one for p1 is
        // returned but one for p2 throws. With no token at the start, any player is accepted.
        var previous = AccessToken;
        // Tested again after each wait, since the token may change between the condition holding
        // and this method resuming.
        while (AccessToken is not { ValidAndCurrent: true })
        {
            await FrameLoop.WaitUntil(
                () => _alreadyDisposed || AccessToken is { ValidAndCurrent: true },
                cancellationToken
            );
            cancellationToken.ThrowIfCancellationRequested();
            if (_alreadyDisposed)
                throw new OperationCanceledException("The JwtService has been disposed");
        }
        return previous is null || previous.PlayerId == AccessToken.PlayerId
            ? AccessToken
            : throw new JwtServiceExceptions.PlayerIdentityChangedException();
    }

    /// <summary>
    /// Setting the flag also ends pending waits, which then throw OperationCanceledException.
    /// </summary>
    public void Dispose() => _alreadyDisposed = true;

    // The error names the service by its short name, as the library's other services do.
    private void ThrowIfDisposed()
    {
        if (_alreadyDisposed)
            throw new ObjectDisposedException(nameof(JwtService));
    }

    private void InitJwtAccessToken()
    {
        var text = _storage.GetProtected(Key);
        if (string.IsNullOrWhiteSpace(text))
            return;
        var token = new PlayerAccessToken(text, serverTime);
        // A refused token stays in storage, though not in AccessToken, until the next stored token
        // overwrites it.
        if (!ShouldTokenBeUsed(token))
            return;
        // Passed on before Change, so handlers of the event run after the offset is updated;
        // TrySetAccessToken does this last.
        serverTime.UpdateDebugServerTimeOffset(token.DebugServerTimeOffset);
        Change(token, AccessTokenChangeSource.LoadedFromDisk);
    }

    /// <summary>
    /// All four must match exactly: a token issued for app version 1.0 is ignored by 1.1, which
    /// then starts without a player token.
    /// </summary>
    private bool ShouldTokenBeUsed(PlayerAccessToken token) =>
        token.Platform == config.AppPlatform
        && token.AppEnv == config.AppEnv
        && token.AppId == config.AppId
        && token.AppVersion == config.AppVersion;

    private void Change(IPlayerAccessToken? token, AccessTokenChangeSource source)
    {
        var previous = AccessToken;
        AccessToken = token;
        Shielded.Raise(nameof(AccessTokenChanged), () => AccessTokenChanged?.Invoke(source, previous, token));
        // A refreshed token of the same player raises only the event. Going from no token to p1,
        // or from p1 to none, also fires the signal.
        if (previous?.PlayerId != AccessToken?.PlayerId)
            signalBus.FireEvent(new PlayerIdChangedSignal(source, previous?.PlayerId, AccessToken?.PlayerId));
    }
}
