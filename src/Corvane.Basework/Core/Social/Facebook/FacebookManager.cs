namespace Corvane.Basework;

/// <summary>Starts the provider once, signs in through it and keeps the credential.</summary>
public sealed class FacebookManager(
    INetworkServiceV2 network,
    IJwtService jwt,
    IIdentityService identity,
    IStorageService storageService,
    StartupConfig config,
    IConsentInfo consentInfo,
    IReadOnlyList<string>? requiredPermissions = null,
    IFacebookSDKAdapter? facebookSDKAdapter = null
)
    : AbstractSocialLoginManger<SocialLoginAuthData>(network, jwt, identity, storageService, config, consentInfo),
        IFacebookManager
{
    private const string IdHashKey = "FACEBOOK_ID_HASH";
    private const string TokenKey = "FACEBOOK_TOKEN";
    private const string LoginError = "FBLoginError";

    private readonly IFacebookSDKAdapter _sdk = facebookSDKAdapter ?? new FacebookSDKAdapter();
    private readonly IReadOnlyList<string> _permissions = requiredPermissions ?? ["public_profile"];
    private Task? _sdkStart;

    public override bool IsPlatformSupported => true;

    protected override LoginSource LoginSource => LoginSource.Facebook;

    public override string GetIdentityKey() => "facebook";

    protected override async Task<SocialLoginAuthData?> EnsureLoggedInToSocialAccount(
        CancellationToken cancellationToken
    )
    {
        if (!_sdk.IsInitialized)
            await (_sdkStart ??= _sdk.Init());
        if (!_sdk.IsInitialized)
            throw new BwException("FBNotInitialized", "Facebook plugin failed to initialize.");
        ForgetCachedAuthData();

        var result = await _sdk.LogInWithReadPermissions(_permissions);
        if (result.Cancelled)
            return null;
        if (!string.IsNullOrEmpty(result.Error))
            throw new BwException(LoginError, result.Error);
        if (string.IsNullOrWhiteSpace(result.AccessToken))
            throw new BwException(LoginError, "Facebook login failed to return a valid token.");
        if (string.IsNullOrEmpty(result.UserId))
            throw new BwException(LoginError, "Facebook login failed to return a player id");
        return new SocialLoginAuthData(result.AccessToken, BWHelpers.GetSha256Hash(result.UserId));
    }

    protected override void PerformLocalLogout()
    {
        if (_sdk is { IsInitialized: true, IsLoggedIn: true })
            _sdk.LogOut();
    }

    protected override void SaveAuthData(IStorageHandle store, SocialLoginAuthData authData)
    {
        store.SetString(IdHashKey, authData.IdHash);
        store.SetProtected(TokenKey, authData.Token);
    }

    protected override SocialLoginAuthData? LoadAuthData(IStorageHandle store)
    {
        var stored = new SocialLoginAuthData(store.GetProtected(TokenKey), store.GetString(IdHashKey, ""));
        return stored is { Token: "", IdHash: "" } ? null : stored;
    }

    protected override void ClearAuthData(IStorageHandle store) => store.DeleteKeys([IdHashKey, TokenKey]);

    protected override LoginRequestBase CreateLoginRequest(SocialLoginAuthData authData) =>
        new FacebookLoginRequest(authData.Token);

    protected override WireRecord CreateLinkRequest(SocialLoginAuthData authData, bool force) =>
        new FacebookLinkRequest(authData.Token, force);

    protected override WireRecord CreateLookupRequest(SocialLoginAuthData authData) =>
        new FacebookLookupRequest(authData.Token);

    private sealed record FacebookLoginRequest(string FacebookAccessToken) : LoginRequestBase;

    private sealed record FacebookLinkRequest(string FacebookAccessToken, bool Force) : WireRecord;

    private sealed record FacebookLookupRequest(string FacebookAccessToken) : WireRecord;
}
