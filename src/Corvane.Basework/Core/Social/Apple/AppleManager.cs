namespace Corvane.Basework;

/// <summary>Signs in through the system's own sign-in, where there is one, and keeps the credential.</summary>
public sealed class AppleManager : AbstractSocialLoginManger<AppleLoginAuthData>, IAppleManager
{
    private const string IdHashKey = "APPLE_ID_HASH";
    private const string TokenKey = "APPLE_TOKEN";
    private const string AuthCodeKey = "APPLE_AUTH_CODE";

    private readonly IBWMotorController _motorController;
    private readonly IAppleAuthAdapter _adapter;

    public AppleManager(
        INetworkServiceV2 network,
        IJwtService jwt,
        IIdentityService identity,
        IStorageService storageService,
        StartupConfig config,
        IBWMotorController bwMotorController,
        IConsentInfo consentInfo,
        IAppleAuthAdapter? adapter = null
    )
        : base(network, jwt, identity, storageService, config, consentInfo)
    {
        _motorController = bwMotorController;
        _adapter = adapter ?? new AppleAuthAdapter();
        _motorController.RegisterUpdateListener(_adapter.Update);
    }

    public override bool IsPlatformSupported => _adapter.IsCurrentPlatformSupported;

    protected override LoginSource LoginSource => LoginSource.Apple;

    public override string GetIdentityKey() => "apple";

    public override void Dispose()
    {
        _motorController.UnregisterUpdateListener(_adapter.Update);
        base.Dispose();
    }

    protected override void LazyInitialize()
    {
        if (!IsPlatformSupported)
            throw new BwException("PlatformNotSupported", "Apple Auth not supported on this platform.");
        base.LazyInitialize();
    }

    protected override async Task<AppleLoginAuthData?> EnsureLoggedInToSocialAccount(
        CancellationToken cancellationToken
    )
    {
        ForgetCachedAuthData();
        var result = await new AppleLoginManager(_adapter).TryLogin();
        return result.AuthData is not null || result.ErrorCode == AppleErrorCode.Canceled
            ? result.AuthData
            : throw new BwException("AppleAuthFailed", $"Apple authentication failed with code: {result.ErrorCode}");
    }

    protected override void SaveAuthData(IStorageHandle store, AppleLoginAuthData authData)
    {
        store.SetString(IdHashKey, authData.IdHash);
        store.SetProtected(TokenKey, authData.Token);
        store.SetProtected(AuthCodeKey, authData.AuthCode);
    }

    protected override AppleLoginAuthData? LoadAuthData(IStorageHandle store)
    {
        var stored = new AppleLoginAuthData(
            store.GetProtected(TokenKey),
            store.GetString(IdHashKey, ""),
            store.GetProtected(AuthCodeKey)
        );
        return stored is { Token: "", IdHash: "" } ? null : stored;
    }

    protected override void ClearAuthData(IStorageHandle store) => store.DeleteKeys([IdHashKey, TokenKey, AuthCodeKey]);

    protected override LoginRequestBase CreateLoginRequest(AppleLoginAuthData authData) =>
        new AppleLoginRequest(authData.Token, authData.AuthCode);

    protected override WireRecord CreateLinkRequest(AppleLoginAuthData authData, bool force) =>
        new AppleLinkRequest(authData.Token, authData.AuthCode, force);

    protected override WireRecord CreateLookupRequest(AppleLoginAuthData authData) =>
        new AppleLookupRequest(authData.AuthCode, authData.Token);

    private sealed record AppleLoginRequest(string IdentityToken, string AuthorizationCode) : LoginRequestBase;

    private sealed record AppleLinkRequest(string IdentityToken, string AuthorizationCode, bool Force) : WireRecord;

    private sealed record AppleLookupRequest(string AuthorizationCode, string IdentityToken) : WireRecord;
}
