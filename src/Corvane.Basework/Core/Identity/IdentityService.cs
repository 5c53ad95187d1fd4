/*
 * Prepares the device's ids, sends logins through IdentityEndpoints and has the reply's token
 * stored in IJwtService. Initialize must run once before InstallId is read; it attaches the focus,
 * token and update listeners that Dispose removes. Update drives automatic logins, while
 * DeviceLogin and CustomLogin share Login, which ends in HandleLoginResponse. Token changes come
 * back through HandleAccessTokenChanged, which raises the token and player events.
 */
using Motor;
using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Logs the device in once consent is known, and announces every change of player.</summary>
public sealed class IdentityService : IIdentityService, IDisposable
{
    /// <summary>The name and message of the failure when the server had forgotten the player already.</summary>
    public const string AccountForgotten = "ACCOUNT_FORGOTTEN";

    private readonly IServerTimeService _serverTime;
    private readonly IStorageService _storageService;
    private readonly IStorageHandle _appStorage;
    private readonly IJwtService _jwt;
    private readonly IdentityConfig _config;
    private readonly IBWMotorController _motorController;
    private readonly IConsentInfo _consentInfo;
    private readonly VendorIdProvider _vendorIdProvider;
    private readonly IdentityEndpoints _endpoints;
    private readonly ClientSession _session;
    private readonly AutomaticLogin _automaticLogin;
    /// <summary>
    /// Serves both as the disposed flag and as the token that ends calls in flight.
    /// </summary>
    private readonly CancellationTokenSource _disposal = new();
    /// <summary>
    /// Maps an error id to the player at its last report, where null stands for no player.
    /// </summary>
    private readonly Dictionary<string, string?> _oneTimeErrorKeys = [];
    /// <summary>
    /// Null until Initialize has obtained the id, and so also the mark by which a second Initialize
    /// is refused.
    /// </summary>
    private InstallIdInfo? _installIdInfo;

    public IdentityService(
        INetworkServiceV2 networkServiceV2,
        IServerTimeService serverTime,
        IStorageService storage,
        IJwtService jwt,
        StartupConfig config,
        IBWMotorController controller,
        IConsentInfo consentInfo
    )
    {
        (_serverTime, _storageService, _jwt, _motorController, _consentInfo) = (
            serverTime,
            storage,
            jwt,
            controller,
            consentInfo
        );
        _config = config.IdentityConfig;
        _appStorage = storage.GetStorageHandle(StorageScope.App);
        _vendorIdProvider = new VendorIdProvider(DeviceUtilities.GetDeviceVendorIdAsync, _config);
        // ModelFactory, and AutomaticLogin below, receive this service half-built: members
        // assigned later, such as ExternalIdentifiers, are still null, so their constructors must
        // not read them.
        _endpoints = new IdentityEndpoints(networkServiceV2, jwt, new ModelFactory(jwt, this, config));
        _session = new ClientSession(config.NetworkConfig);
        _automaticLogin = new AutomaticLogin(this, jwt, serverTime, config.NetworkConfig, OnDeviceLoginError);
        ExternalIdentifiers = new ExternalIdentifierManager(storage);
    }

    public event IdentityConfig.PlayerIdChangedEventHandler? PlayerIdChanged;
    public event IdentityConfig.OnLoginCompletedEventHandler? LoginCompleted;
    public event IdentityConfig.AccessTokenFailedToLoginHandler? AccessTokenFailedToLogin;

    /// <summary>
    /// Handlers are attached to the session itself, which raises the event when it renews its id.
    /// </summary>
    public event Action? ClientSessionIdChanged
    {
        add => _session.IdChanged += value;
        remove => _session.IdChanged -= value;
    }

    public InstallIdInfo InstallIdInfo =>
        _installIdInfo
        ?? throw new InvalidOperationException("InstallIdInfo is not initialized. Call Initialize() first.");
    public string InstallId => InstallIdInfo.InstallId;
    /// <summary>
    /// Empty until Initialize has chosen an id.
    /// </summary>
    public string DeviceId { get; private set; } = "";
    public string? VendorId => _vendorIdProvider.VendorId;
    public string ClientSessionId => _session.Id;
    public float ClientSessionElapsedSeconds => _session.ElapsedSeconds;
    public bool AutoDeviceLogin { get; set; }
    public string ReadyEndPoint => "/identity/ready";
    public DateTime? LoginCreatedAtParameter { get; private set; }
    public IExternalIdentifierManager ExternalIdentifiers { get; }

    /// <summary>
    /// Holds for one start only, because Initialize reads the flag and then deletes its key.
    /// </summary>
    public bool IsAutoDeviceLoginDisabledForReboot
    {
        get => _appStorage.GetInt(DISABLE_AUTOLOGIN_FOR_NEXT_REBOOT_PLAYERPREF_KEY) == 1;
        set => _appStorage.SetInt(DISABLE_AUTOLOGIN_FOR_NEXT_REBOOT_PLAYERPREF_KEY, value ? 1 : 0);
    }

    public void Initialize(IServiceContext context)
    {
        ThrowIfDisposed();
        if (_installIdInfo is not null)
            throw new InvalidOperationException(ServiceContext.InitializedTwice);

        // The flag must be read before its key is deleted. With AutoDeviceLogin configured as true
        // and the flag stored as 1, this run gets false and the next one true.
        AutoDeviceLogin = _config.AutoDeviceLogin && !IsAutoDeviceLoginDisabledForReboot;
        _appStorage.DeleteKey(DISABLE_AUTOLOGIN_FOR_NEXT_REBOOT_PLAYERPREF_KEY);

        _motorController.RegisterApplicationFocusListener(_session.OnFocusChanged);
        // Reports focus by hand, so that the activity watch starts now without waiting for a focus
        // event.
        _session.OnFocusChanged(hasFocus: true);
        CoreLog.Log("Client Session Id: " + ClientSessionId);

        _installIdInfo = new InstallIdManager(_appStorage).LoadOrCreateInstallId(
            _config.CreateInstallIdOverride,
            Time.UtcNow
        );
        // The first-login time matters only while there is no player, so a token that is already
        // present skips it.
        if (_jwt.AccessToken is null)
            LoadOrCreateFirstLoginTime();
        // A blank override counts as none. DeviceIdentifier then takes the setting, the stored
        // file or a new random id, in that order.
        DeviceId = _config.DeviceIdOverride?.Trim() is { Length: > 0 } chosen
            ? chosen
            : DeviceIdentifier.LoadOrCreate();
        CoreLog.Log("BW Device ID: " + Redaction.Id(DeviceId));

        // Attached last, so that a token change or an update finds the install id and device id
        // already set.
        _jwt.AccessTokenChanged += HandleAccessTokenChanged;
        _motorController.RegisterUpdateListener(Update);
    }

    /// <summary>
    /// Gives null without a token, and also when the token lists no identity under the key.
    /// </summary>
    public string? GetIdentity(string? identityKey = null)
    {
        ThrowIfDisposed();
        return identityKey is null
            ? _jwt.AccessToken?.PlayerId
            : _jwt.AccessToken?.Identities.GetValueOrDefault(identityKey);
    }

    /// <summary>
    /// The request is passed as a function, so that Login can finish its waits before anything is
    /// sent.
    /// </summary>
    public Task<DeviceLoginResponse> DeviceLogin(
        CancellationToken cancellationToken = default,
        float? tokenExpiration = null
    ) => Login(LoginSource.Device, token => _endpoints.DeviceLogin(token, tokenExpiration), cancellationToken);

    public Task<DeviceLoginResponse> CustomLogin(
        string idSpace,
        string customId,
        CancellationToken cancellationToken = default,
        float? tokenExpiration = null
    ) =>
        Login(
            LoginSource.Custom,
            token => _endpoints.CustomLogin(idSpace, customId, token, tokenExpiration),
            cancellationToken
        );

    /// <summary>
    /// A null response changes nothing and raises nothing. Otherwise the token update comes before
    /// LoginCompleted, so that handlers run with the login already applied; the service's own
    /// subscribers hear first, then those of the config.
    /// </summary>
    public void HandleLoginResponse(LoginSource source, DeviceLoginResponse? response)
    {
        ThrowIfDisposed();
        if (response is null)
            return;
        AccessTokenUpdater.UpdateJwtAccessToken(_jwt, response.Account, response.StatusCode, "LoginEndpoint");
        _automaticLogin.HasLoggedIn = true;
        LoginCompleted?.Invoke(source, response);
        _config.OnLoginCompleted(source, response);
    }

    /// <summary>
    /// Local data is cleared only after the server has replied; a call that fails leaves the token
    /// and the stored files as they were.
    /// </summary>
    public async Task<string> PlayerForget(CancellationToken cancellationToken = default)
    {
        string reply;
        try
        {
            reply = await WhileAlive(_endpoints.PlayerForget, cancellationToken);
        }
        // The server forgot this player before: the caller is told by the error's own name, as its whole message.
        catch (BwNetworkExceptions.BwNetworkProtocolException error) when (error.Name == AccountForgotten)
        {
            throw new BwException(AccountForgotten, AccountForgotten, error);
        }
        ClearCurrentPlayerInternal(AccessTokenChangeSource.ForgetAccount);
        return reply;
    }

    public void ClearCurrentPlayer()
    {
        ThrowIfDisposed();
        ClearCurrentPlayerInternal(AccessTokenChangeSource.ClearCurrentPlayer);
    }

    public async Task<DebugAccountOffsetTimeResponse> GetDebugAccountOffsetTime(
        CancellationToken cancellationToken = default
    )
    {
        var reply = await WhileAlive(_endpoints.GetDebugAccountOffsetTime, cancellationToken);
        // A reply without an offset leaves server time as it was.
        if (reply.TimeOffset is not null)
            _serverTime.UpdateDebugServerTimeOffset(reply.TimeOffset);
        return reply;
    }

    /// <summary>
    /// Makes three calls in turn: a login, the change, and a second login for a token that carries
    /// the new offset. If the last one fails, the caller gets an exception although the server has
    /// already answered the change.
    /// </summary>
    public async Task<string> SetDebugAccountOffsetTime(
        long? timeOffsetSec,
        long? expectedTimeOffsetSec,
        CancellationToken cancellationToken = default
    )
    {
        await DeviceLogin(cancellationToken);
        var reply = await WhileAlive(
            token => _endpoints.SetDebugAccountOffsetTime(timeOffsetSec, expectedTimeOffsetSec, token),
            cancellationToken
        );
        // The offset reaches server time by way of the next token.
        await DeviceLogin(cancellationToken);
        return reply;
    }

    public void DeleteIOSPublisherId() =>
        CoreLog.LogWarning("DeleteIOSPublisherId can only be called on iOS platform.");

    /// <summary>
    /// The hook is bound to this service's provider, so a plug-in's wait shares the same fetch and
    /// default timeout.
    /// </summary>
    public void RegisterPlugin(IIdentityServicePlugin plugin) =>
        plugin.SetIdentityHooks(new IdentityPluginHooks(_vendorIdProvider.SafeWaitForVendorId));

    /// <summary>
    /// Cancelling comes first, so that new calls are refused and late replies dropped while the
    /// listeners are being removed. The listeners removed are those that Initialize attached.
    /// </summary>
    public void Dispose()
    {
        _disposal.Cancel();
        _jwt.AccessTokenChanged -= HandleAccessTokenChanged;
        _motorController.UnregisterApplicationFocusListener(_session.OnFocusChanged);
        _motorController.UnregisterUpdateListener(Update);
    }

    private void Update()
    {
        // Both conditions are tested on each update, so consent given later starts the logins, and
        // clearing AutoDeviceLogin stops further ones.
        if (AutoDeviceLogin && _consentInfo.HasConsented)
            _automaticLogin.Update();
    }

    /// <summary>
    /// Common path of device and custom logins. The waits and the request run inside WhileAlive
    /// under one linked token, and the response is handled only after that, so a login cancelled
    /// meanwhile does not touch the player's token.
    /// </summary>
    private async Task<DeviceLoginResponse> Login(
        LoginSource source,
        Func<CancellationToken, Task<DeviceLoginResponse>> send,
        CancellationToken cancellationToken
    )
    {
        var response = await WhileAlive(
            async token =>
            {
                // The result is not used here: the wait gives VendorId time to be set, and after a
                // timeout the login goes on without it. It also swallows a cancellation, but the
                // consent wait receives the same token.
                await _vendorIdProvider.SafeWaitForVendorId(token);
                await _consentInfo.WaitForConsent(token);
                return await send(token);
            },
            cancellationToken
        );
        HandleLoginResponse(source, response);
        return response;
    }

    /// <summary>Makes a call that disposal cancels, and drops a reply that arrives after a cancellation.</summary>
    private async Task<T> WhileAlive<T>(Func<CancellationToken, Task<T>> call, CancellationToken cancellationToken)
    {
        ThrowIfDisposed();
        // Cancelled by the caller or by Dispose, whichever comes first. Disposing it after the
        // call detaches it from _disposal, which lives as long as the service.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposal.Token);
        var reply = await call(linked.Token);
        linked.Token.ThrowIfCancellationRequested();
        return reply;
    }

    /// <summary>
    /// Raises the token event for each change, but the player events only when the id differs. A
    /// renewed token for p1 stops at the comparison; going from no token to p1, or from p1 to none,
    /// passes it.
    /// </summary>
    private void HandleAccessTokenChanged(
        AccessTokenChangeSource source,
        IPlayerAccessToken? previous,
        IPlayerAccessToken? current
    )
    {
        // Done before any handler runs, so handlers already see LoginCreatedAtParameter as null.
        if (current is not null)
            ClearFirstLoginTime();
        _config.OnAccessTokenChanged(source, previous, current);
        if (previous?.PlayerId == current?.PlayerId)
            return;
        PlayerIdChanged?.Invoke(source, previous?.PlayerId, current?.PlayerId);
        _config.OnPlayerIdChanged(source, previous?.PlayerId, current?.PlayerId);
    }

    /// <summary>
    /// Receives the failures of automatic logins, and ignores them after Dispose, which itself
    /// cancels running calls. An unauthorized failure is passed to the token and a missing account
    /// to the handlers; both are then logged like any other failure.
    /// </summary>
    private void OnDeviceLoginError(Exception error)
    {
        if (_disposal.IsCancellationRequested)
            return;
        // Other exceptions are converted first, so that there is a Name to compare with the
        // server's codes.
        var failure = error as BwException ?? BwClientExceptions.FromException(error);
        if (failure.Name == ServerErrorCodes.UNAUTHORIZED.Code)
            _jwt.AccessToken?.RequestWasUnauthorized();
        else if (failure.Name == ServerErrorCodes.ACCOUNT_DOES_NOT_EXIST.Code)
            ReportMissingAccount(failure);
        LogErrorOneTime(nameof(OnDeviceLoginError), failure.ToString());
    }

    /// <summary>
    /// Advice is logged only when neither the service nor the config has a handler. The token is
    /// read afresh for each event, so if a handler of the first clears it, those of the second
    /// receive null.
    /// </summary>
    private void ReportMissingAccount(BwException failure)
    {
        const IdentityConfig.FailedToLoginReason Reason = IdentityConfig.FailedToLoginReason.AccountDoesNotExist;
        if (!_config.HasAccessTokenFailedToLogin && AccessTokenFailedToLogin is null)
            LogErrorOneTime(
                "HandleBwException",
                "Failed to autologin, make sure to configure OnAccessTokenFailedToLogin and in that handler you should call Jwt.ClearAccessToken: "
                    + failure.Message
            );
        Shielded.Run(() => AccessTokenFailedToLogin?.Invoke(Reason, _jwt.AccessToken));
        _config.OnAccessTokenFailedToLogin(Reason, _jwt.AccessToken);
    }

    /// <summary>A failure is a warning, unless it has come back for another player.</summary>
    private void LogErrorOneTime(string errorId, string message)
    {
        var playerId = _jwt.AccessToken?.PlayerId;
        // An error id not seen before defaults to the present player and so gives a warning. The
        // same error for p1, p1, p2 and p2 gives warning, warning, error, warning.
        if (_oneTimeErrorKeys.GetValueOrDefault(errorId, playerId) == playerId)
            CoreLog.LogWarning(message);
        else
            CoreLog.LogError(message);
        _oneTimeErrorKeys[errorId] = playerId;
    }

    /// <summary>The player's files go first, then the token, then the first-login time; a step that fails is logged and
    /// the later ones are not taken.</summary>
    private void ClearCurrentPlayerInternal(AccessTokenChangeSource source)
    {
        var playerId = _jwt.AccessToken?.PlayerId;
        CoreLog.LogWarning("Clearing Current PlayerId: " + playerId);
        Shielded.Run(() =>
        {
            // Without a player there is nothing to delete, and the storage's refusal stops the clearing.
            _storageService.DeleteStorageHandle(StorageScope.Player, playerId);
            _jwt.ClearAccessToken(source);
            // HandleAccessTokenChanged clears this time only when a token arrives, so losing the
            // token needs a call of its own.
            ClearFirstLoginTime();
        });
    }

    /// <summary>
    /// A stored time is kept across starts, and only a missing or unreadable one is replaced by
    /// now. Starts at 10:00 and 12:00 without a login between them both report 10:00.
    /// </summary>
    private void LoadOrCreateFirstLoginTime()
    {
        var time = _appStorage.GetTime(PLAYERPREF_KEY_LOGIN_CREATED_AT_PARAM) ?? Time.UtcNow;
        LoginCreatedAtParameter = time;
        _appStorage.SetTime(PLAYERPREF_KEY_LOGIN_CREATED_AT_PARAM, time);
        _appStorage.Save();
    }

    /// <summary>
    /// Property and key go together; with the key gone, the next start without a token begins a new
    /// time.
    /// </summary>
    private void ClearFirstLoginTime()
    {
        LoginCreatedAtParameter = null;
        _appStorage.DeleteKey(PLAYERPREF_KEY_LOGIN_CREATED_AT_PARAM);
        _appStorage.Save();
    }

    private void ThrowIfDisposed()
    {
        if (_disposal.IsCancellationRequested)
            throw new ObjectDisposedException(nameof(IdentityService));
    }
}
