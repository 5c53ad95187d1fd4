/*
 * Decides what a provider's sign-in means for the current player: log in, link, or report a
 * contention whose resolver carries the possible answers as callbacks. Derived classes supply the
 * provider's sign-in, storage and request bodies. Operations pass through AfterConsent, which
 * checks for disposal, loads the stored sign-in where asked, refuses bad calls and waits for
 * consent before the server is called. They share _cachedAuthData, which TrySocialLogin must set
 * before Login or Link can use it. The identity service holds the linked hash, and the JWT service
 * the player's access token.
 */
namespace Corvane.Basework;

/// <summary>The half of social sign-in that is the same for every provider: what a sign-in means for the current player.</summary>
/// <remarks>Callers run one operation at a time.</remarks>
public abstract class AbstractSocialLoginManger<TAuthData> : ISocialLoginManager, IIdentityServicePlugin, IDisposable
    where TAuthData : class, ISocialLoginAuthData
{
    private readonly IJwtService _jwtService;
    private readonly IIdentityService _identityService;
    private readonly IConsentInfo _consentInfo;
    private readonly IStorageHandle _storage;
    private readonly IdentityEndpoints _endpoints;
    /// <summary>
    /// Cancelled on disposal and linked into the token of each operation.
    /// </summary>
    private readonly CancellationTokenSource _disposal = new();
    private IdentityPluginHooks? _identityHooks;
    private TAuthData? _cachedAuthData;
    /// <summary>
    /// Tells "not loaded yet" from "loaded, but nothing was stored", since the cached data is null
    /// in both cases.
    /// </summary>
    private bool _loaded;

    protected AbstractSocialLoginManger(
        INetworkServiceV2 network,
        IJwtService jwt,
        IIdentityService identityService,
        IStorageService storageService,
        StartupConfig config,
        IConsentInfo consentInfo
    )
    {
        (_jwtService, _identityService, _consentInfo) = (jwt, identityService, consentInfo);
        _storage = storageService.GetStorageHandle(StorageScope.App);
        _endpoints = new IdentityEndpoints(network, jwt, new ModelFactory(jwt, identityService, config));
        // Comes after the fields are set. The body of a derived constructor has not run yet, so
        // members reached through the registration must not depend on it.
        identityService.RegisterPlugin(this);
    }

    public abstract bool IsPlatformSupported { get; }
    /// <summary>
    /// An identity of spaces counts as not linked here, yet TrySocialLogin treats it as an existing
    /// identity and goes on to the lookup.
    /// </summary>
    public bool IsLinked => !string.IsNullOrWhiteSpace(LinkedIdHash);
    public ISocialLoginAuthData? AuthData => IsLoggedIn ? _cachedAuthData : null;

    public bool IsLoggedIn
    {
        get
        {
            LazyInitialize();
            // A link alone is not enough: if the player is linked to "h1" but the cached sign-in
            // has "h2", the player is not logged in and AuthData is null.
            return IsLinked && _cachedAuthData?.IdHash == LinkedIdHash;
        }
    }

    protected abstract LoginSource LoginSource { get; }

    private string? LinkedIdHash => _identityService.GetIdentity(GetIdentityKey());

    public abstract string GetIdentityKey();

    public void SetIdentityHooks(IdentityPluginHooks identityHooks) => _identityHooks = identityHooks;

    public Task<ISocialLoginAttempt> TrySocialLogin(CancellationToken cancellationToken = default) =>
        AfterConsent<ISocialLoginAttempt>(
            cancellationToken,
            async token =>
            {
                // The provider forgets the earlier sign-in as it starts a new one, so a cancelled one leaves none.
                if (await EnsureLoggedInToSocialAccount(token) is not { } authData)
                    return new SocialLoginAttempt(SocialLoginStatus.Canceled);
                // Set before the branches below, because Login and Link read the cached sign-in
                // and not an argument.
                _cachedAuthData = authData;

                var identity = LinkedIdHash;
                // Checked before the identity, so without a player the path is a login, whatever
                // identity is recorded.
                if (_jwtService.AccessToken is null)
                    return await TryLogin(authData, token);
                // Only a missing or empty identity means that the player has none for this provider.
                if (string.IsNullOrEmpty(identity))
                    return await TryLink(authData, token);
                // Linked to "h1" but signed in as "h2": the server is asked who owns "h2".
                if (authData.IdHash != identity)
                    return await LookUpOtherAccount(authData, token);
                // The hashes match, so no further server call is needed and only the stored copy
                // is renewed.
                SaveAuthData(_storage, authData);
                return new SocialLoginAttempt(SocialLoginStatus.LoggedIn, authData);
            }
        );

    public Task<UnlinkResult> Unlink(bool localLogout, CancellationToken cancellationToken = default) =>
        AfterConsent(
            cancellationToken,
            async token =>
            {
                var response = await _endpoints.Unlink(GetIdentityKey(), token);
                // Only this status replaces the player's access token; other replies are just
                // returned.
                if (response.StatusCode == UnlinkStatusCode.UNLINKED)
                    AccessTokenUpdater.UpdateJwtAccessToken(_jwtService, response.Account, "UNLINKED");
                if (localLogout)
                    LocalLogout();
                // After a local logout the cached sign-in is already gone, so the result carries
                // null for it.
                return new UnlinkResult(response, _cachedAuthData);
            }
        );

    /// <summary>
    /// Ends the sign-in on this device only. The server is not asked to unlink, so IsLinked can
    /// stay true while IsLoggedIn turns false.
    /// </summary>
    public void LocalLogout()
    {
        PerformLocalLogout();
        _cachedAuthData = null;
        ClearAuthData(_storage);
    }

    /// <summary>
    /// The source is cancelled but not disposed, so its token can still be read and a second call
    /// does no harm.
    /// </summary>
    public virtual void Dispose() => _disposal.Cancel();

    /// <summary>Runs the provider's own sign-in, after <see cref="ForgetCachedAuthData"/>; null means that the player
    /// cancelled.</summary>
    protected abstract Task<TAuthData?> EnsureLoggedInToSocialAccount(CancellationToken cancellationToken);

    /// <summary>Drops the sign-in held in memory, but not the stored one, which the next launch loads again.</summary>
    protected void ForgetCachedAuthData() => _cachedAuthData = null;

    protected abstract void SaveAuthData(IStorageHandle store, TAuthData authData);
    protected abstract TAuthData? LoadAuthData(IStorageHandle store);
    protected abstract void ClearAuthData(IStorageHandle store);
    protected abstract LoginRequestBase CreateLoginRequest(TAuthData authData);
    /// <summary>
    /// The force flag is true only when a contention is answered with ForceLink; the first attempt
    /// to link passes false.
    /// </summary>
    protected abstract WireRecord CreateLinkRequest(TAuthData authData, bool force);
    protected abstract WireRecord CreateLookupRequest(TAuthData authData);

    /// <summary>
    /// Runs first in LocalLogout, while the cached and stored sign-ins still exist.
    /// </summary>
    protected virtual void PerformLocalLogout() { }

    /// <summary>The player that owns the social account in a conflict reply; a reply without a valid token fails
    /// as that token's text does.</summary>
    protected virtual IPlayerAccessToken GetAccessTokenFromResponse(LinkResponse linkResponse) =>
        new PlayerAccessToken(linkResponse.Account?.Token ?? "");

    protected virtual void LazyInitialize()
    {
        // Loads once. If loading throws, the flag stays false and the next call tries again; after
        // a logout or ForgetCachedAuthData nothing is reloaded.
        if (!_loaded)
            _cachedAuthData = LoadAuthData(_storage);
        _loaded = true;
    }

    /// <summary>The device has no player.</summary>
    private async Task<SocialLoginAttempt> TryLogin(TAuthData authData, CancellationToken token) =>
        (await Login(createAccount: false, token)).Status == LoginResultStatus.Success
            ? new(SocialLoginStatus.LoggedIn, authData)
            : Contention(authData, new(LocalLogout, _jwtService.AccessToken) { CreateAccount = CreateAccount });

    /// <summary>The player has no account of this provider.</summary>
    private async Task<SocialLoginAttempt> TryLink(TAuthData authData, CancellationToken token)
    {
        var response = (await Link(force: false, token)).Response;
        // No reply means that the sign-in was logged out meanwhile: nothing was linked, so it ends as cancelled.
        if (response is null)
            return new SocialLoginAttempt(SocialLoginStatus.Canceled);
        // Only a contention needs an answer; any other reply counts as linked.
        return response.StatusCode switch
        {
            LinkStatusCode.CONTENTION => Contention(
                authData,
                new(LocalLogout, _jwtService.AccessToken)
                {
                    ForceLink = later => Link(force: true, later),
                    SwitchAccount = SwitchAccount,
                    Merge = response.Rules?.Merge?.Allowed == true ? Merge : null,
                    RemoteAccessToken = GetAccessTokenFromResponse(response),
                }
            ),
            _ => new(SocialLoginStatus.Linked, authData),
        };
    }

    /// <summary>The player is linked to another account of this provider.</summary>
    private async Task<SocialLoginAttempt> LookUpOtherAccount(TAuthData authData, CancellationToken token)
    {
        var response = await _endpoints.Lookup(GetIdentityKey(), CreateLookupRequest(authData), token);
        // "linked" means that a player owns this social account, so the answer offered is to
        // switch to that player. "unlinked" means that nobody does, so a new account is offered
        // instead. Both allow a forced link, and any other status throws.
        var owner = response.StatusCode?.ToLowerInvariant() switch
        {
            "linked" => new PlayerAccessToken(response.Account?.Token ?? ""),
            "unlinked" => null,
            _ => throw new InvalidOperationException(
                "the response for the lookup returned an unhandled status code: " + response.StatusCode
            ),
        };
        return Contention(
            authData,
            new(LocalLogout, _jwtService.AccessToken)
            {
                ForceLink = UnlinkAndForceLink,
                SwitchAccount = owner is null ? null : SwitchAccount,
                CreateAccount = owner is null ? CreateAccount : null,
                RemoteAccessToken = owner,
            }
        );
    }

    private static SocialLoginAttempt Contention(TAuthData authData, SocialLoginContentionResolver resolver) =>
        new(SocialLoginStatus.Contention, authData, resolver);

    /// <summary>
    /// Does not create an account: a social account unknown to the server ends as
    /// AccountDoesNotExist.
    /// </summary>
    private Task<LoginResult> SwitchAccount(CancellationToken cancellationToken) =>
        Login(createAccount: false, cancellationToken);

    private Task<LoginResult> CreateAccount(CancellationToken cancellationToken) =>
        Login(createAccount: true, cancellationToken);

    private Task<LoginResult> Login(bool createAccount, CancellationToken cancellationToken) =>
        AfterSignIn(
            cancellationToken,
            async token =>
            {
                // Checked a second time, because a local logout during the wait for consent may
                // have dropped the sign-in. Here that throws, whereas Link returns an empty
                // result.
                var authData = RequireAuthData();
                if (_identityHooks is not null)
                    await _identityHooks.SafeWaitForVendorId(token, -1);
                try
                {
                    var response = await _endpoints.SocialLogin(
                        GetIdentityKey(),
                        CreateLoginRequest(authData),
                        createAccount,
                        token
                    );
                    // A reply without an account leaves the storage as it was, but is still handed
                    // to the identity service.
                    if (response.Account is not null)
                        SaveAuthData(_storage, authData);
                    _identityService.HandleLoginResponse(LoginSource, response);
                    return new LoginResult(LoginResultStatus.Success, response, authData);
                }
                catch (BwException error) when (error.Name == ServerErrorCodes.ACCOUNT_DOES_NOT_EXIST.Code)
                {
                    // This one error becomes a result, which TryLogin turns into a contention that
                    // offers CreateAccount. Other failures reach the caller as exceptions.
                    return new LoginResult(LoginResultStatus.AccountDoesNotExist, null, authData);
                }
            }
        );

    private Task<LinkResult> Link(bool force, CancellationToken cancellationToken) =>
        AfterSignIn(
            cancellationToken,
            async token =>
            {
                // A local logout during the wait for consent leaves nothing to link.
                if (_cachedAuthData is not { } authData)
                    return new LinkResult(null, null);
                var response = await _endpoints.Link(GetIdentityKey(), CreateLinkRequest(authData, force), token);
                // A contention reply must not touch the current token: its account belongs to the
                // other player, whose token goes into the resolver.
                if (response.StatusCode == LinkStatusCode.LINKED)
                    AccessTokenUpdater.UpdateJwtAccessToken(_jwtService, response.Account, "LINKED");
                SaveAuthData(_storage, authData);
                return new LinkResult(response, authData);
            }
        );

    private async Task<LinkResult> UnlinkAndForceLink(CancellationToken cancellationToken)
    {
        // The sign-in has to survive the unlinking, because Link refuses to run without it. If
        // Unlink throws, no link is attempted.
        await Unlink(localLogout: false, cancellationToken);
        return await Link(force: true, cancellationToken);
    }

    private Task<MergeResult> Merge(
        IPlayerAccessToken parentToken,
        IPlayerAccessToken orphanToken,
        CancellationToken cancellationToken
    )
    {
        // Filled by the refuse step, which runs before the operation. A logout during the wait for
        // consent therefore does not take the data away from the merge.
        TAuthData? authData = null;
        return AfterConsent(
            cancellationToken,
            lazyInitialize: false,
            refuse: () =>
            {
                authData =
                    _cachedAuthData
                    ?? throw new InvalidOperationException("Cannot merge social accounts when not logged in.");
                // Two tokens of the same player are refused before any request is sent.
                if (parentToken.PlayerId == orphanToken.PlayerId)
                    throw new InvalidOperationException("Cannot merge the same account.");
            },
            async token =>
            {
                var response = await _endpoints.Merge(parentToken, orphanToken, token);
                // Storage and access token change only after a completed merge; with another
                // status the caller just gets the response.
                if (response.StatusCode == MergeIdentitiesStatusCode.MERGED)
                {
                    SaveAuthData(_storage, authData!);
                    AccessTokenUpdater.UpdateJwtAccessToken(_jwtService, response.Account, "MERGED");
                }
                return new MergeResult(response, authData!);
            }
        );
    }

    private TAuthData RequireAuthData() =>
        _cachedAuthData ?? throw new InvalidOperationException("the auth data is null or invalid");

    private Task<T> AfterConsent<T>(CancellationToken cancellationToken, Func<CancellationToken, Task<T>> operation) =>
        AfterConsent(cancellationToken, lazyInitialize: true, refuse: null, operation);

    /// <summary>
    /// For operations that need a sign-in: without one they fail before the wait for consent, not
    /// after it.
    /// </summary>
    private Task<T> AfterSignIn<T>(CancellationToken cancellationToken, Func<CancellationToken, Task<T>> operation) =>
        AfterConsent(cancellationToken, lazyInitialize: true, refuse: () => RequireAuthData(), operation);

    /// <summary>The frame of every operation: it waits for the privacy flow, and disposal cancels it. What an
    /// operation refuses, it refuses before it waits.</summary>
    private async Task<T> AfterConsent<T>(
        CancellationToken cancellationToken,
        bool lazyInitialize,
        Action? refuse,
        Func<CancellationToken, Task<T>> operation
    )
    {
        // A call after disposal fails with this exception, while an operation already under way
        // sees its token cancelled. As the method is async, this and the refusals surface through
        // the returned task.
        if (_disposal.IsCancellationRequested)
            throw new ObjectDisposedException(nameof(AbstractSocialLoginManger<>));
        if (lazyInitialize)
            LazyInitialize();
        // Comes after loading, so that a sign-in stored by an earlier launch counts as present.
        refuse?.Invoke();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposal.Token);
        await _consentInfo.WaitForConsent(linked.Token);
        // The operation gets the linked token, so both the caller and disposal can stop its server
        // calls.
        return await operation(linked.Token);
    }
}
