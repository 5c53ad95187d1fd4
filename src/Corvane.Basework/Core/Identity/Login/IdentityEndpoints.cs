/*
 * Builds and sends the identity requests: logins, links, lookups, merges, forgetting a player and
 * the debug clock. Logins go out through MakeAppRequest, the rest through MakePlayerRequest, and
 * both are handed the IJwtService. Device and custom logins have ModelFactory fill their bodies
 * inside BodyOrNone, so a failed build still sends a request. Nothing here calls TrySetAccessToken
 * or ClearAccessToken, so a caller must act on the reply itself.
 */
namespace Corvane.Basework;

/// <summary>The requests to the identity service; storing what they return is the caller's business.</summary>
internal sealed class IdentityEndpoints(INetworkServiceV2 network, IJwtService jwt, ModelFactory models)
    : IDeviceLoginEndpoint,
        ICustomLoginEndpoint,
        IPlayerForgetEndpoint,
        IDebugAccountOffsetTime
{
    /// <summary>
    /// Shared by the GET that reads the offset and the PUT that sets it.
    /// </summary>
    private const string OffsetTimeRoute = "v1/debug/accounts/offset-time";

    /// <summary>
    /// Populate runs inside the lambda so that its exceptions reach BodyOrNone. As createAccount is
    /// left out, a held token gives FALSE and no token gives IF_NOT_EXISTS.
    /// </summary>
    public Task<DeviceLoginResponse> DeviceLogin(CancellationToken cancellationToken, float? tokenExpiration) =>
        Login(
            "device",
            BodyOrNone(() => models.Populate(new DeviceLoginRequest(), tokenExpiration)),
            cancellationToken
        );

    /// <summary>
    /// Passing createAccount as true sends IF_NOT_EXISTS even while a player token is held, unlike
    /// DeviceLogin.
    /// </summary>
    public Task<DeviceLoginResponse> CustomLogin(
        string idSpace,
        string customId,
        CancellationToken cancellationToken,
        float? tokenExpiration
    ) =>
        Login(
            "custom",
            BodyOrNone(() =>
                models.Populate(new CustomLoginRequest(idSpace, customId), tokenExpiration, createAccount: true)
            ),
            cancellationToken
        );

    /// <summary>
    /// Populate is called directly here, so a body that cannot be built throws to the caller and
    /// nothing is sent. The null requests no particular token lifetime.
    /// </summary>
    public Task<DeviceLoginResponse> SocialLogin(
        string provider,
        LoginRequestBase request,
        bool createAccount,
        CancellationToken cancellationToken
    ) => Login(provider, models.Populate(request, null, createAccount), cancellationToken);

    /// <summary>An account that belongs to another player is not a failure but a reply with the status CONTENTION.</summary>
    public async Task<LinkResponse> Link(string provider, WireRecord request, CancellationToken cancellationToken)
    {
        try
        {
            // Awaited here, because a task returned unawaited would fail outside the try and miss
            // the catch.
            return await PostAsPlayer<LinkResponse>($"v2/player/{provider}/link", request, cancellationToken);
        }
        catch (BwNetworkExceptions.BwNetworkProtocolException conflict)
            when (conflict.StatusCode == ServerErrorCodes.CONFLICT.HttpCode)
        {
            // The error's text is read as an ordinary LinkResponse; if that yields null, the
            // conflict is thrown after all.
            return new ResponseDeserializer().Deserialize<LinkResponse>(conflict.ResponseText) ?? throw conflict;
        }
    }

    public Task<UnlinkResponse> Unlink(string provider, CancellationToken cancellationToken) =>
        PostAsPlayer<UnlinkResponse>($"v1/player/{provider}/unlink", null, cancellationToken);

    public Task<LookupResponse> Lookup(string provider, WireRecord request, CancellationToken cancellationToken) =>
        PostAsPlayer<LookupResponse>($"v1/app/{provider}/lookup", request, cancellationToken);

    /// <summary>
    /// Both tokens travel in the body, while the request itself is sent with the IJwtService, not
    /// with either argument.
    /// </summary>
    public Task<MergeIdentitiesResponse> Merge(
        IPlayerAccessToken parentToken,
        IPlayerAccessToken orphanToken,
        CancellationToken cancellationToken
    ) =>
        PostAsPlayer<MergeIdentitiesResponse>(
            "v1/player/merge",
            new MergeIdentitiesRequest(parentToken.Raw, orphanToken.Raw),
            cancellationToken
        );

    /// <summary>
    /// The local token stays in place; clearing it after the reply is left to the caller.
    /// </summary>
    public Task<string> PlayerForget(CancellationToken cancellationToken) =>
        network.MakePlayerRequest(
            jwt,
            Post<string>("v1/player/forget", null, cancellationToken).TrackRoundTrip().Build()
        );

    public Task<DebugAccountOffsetTimeResponse> GetDebugAccountOffsetTime(CancellationToken cancellationToken) =>
        network.MakePlayerRequest(
            jwt,
            RequestBuilder
                .CreateHttpGet<DebugAccountOffsetTimeResponse>(UriOf(OffsetTimeRoute))
                .CancellationToken(cancellationToken)
                .Build()
        );

    public Task<string> SetDebugAccountOffsetTime(
        long? timeOffsetSec,
        long? expectedTimeOffsetSec,
        CancellationToken cancellationToken
    ) =>
        network.MakePlayerRequest(
            jwt,
            RequestBuilder
                .CreateHttpPut<string>(UriOf(OffsetTimeRoute))
                .Body(new DebugAccountOffsetTimeRequest(timeOffsetSec, expectedTimeOffsetSec))
                .CancellationToken(cancellationToken)
                .TrackRoundTrip()
                .Build()
        );

    /// <summary>A body that cannot be built does not stop the login: it goes out empty, and the server's reply decides.</summary>
    private static LoginRequestBase? BodyOrNone(Func<LoginRequestBase> build)
    {
        try
        {
            return build();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Sent as the app, so that a login does not depend on a current player. The kind becomes a
    /// path segment: "device" gives v1/app/device/login.
    /// </summary>
    private Task<DeviceLoginResponse> Login(string kind, LoginRequestBase? body, CancellationToken cancellationToken) =>
        network.MakeAppRequest(
            jwt,
            Post<DeviceLoginResponse>($"v1/app/{kind}/login", body, cancellationToken).TrackRoundTrip().Build()
        );

    private Task<T> PostAsPlayer<T>(string route, WireRecord? body, CancellationToken cancellationToken) =>
        network.MakePlayerRequest(jwt, Post<T>(route, body, cancellationToken).Build());

    private RequestBuilderHttpPost<T> Post<T>(string route, WireRecord? body, CancellationToken cancellationToken) =>
        RequestBuilder.CreateHttpPost<T>(UriOf(route)).Body(body).CancellationToken(cancellationToken);

    /// <summary>
    /// Routes must come without a leading slash: "v1/player/merge" becomes
    /// "/:appId/:appEnv/identity/v1/player/merge" before GetUri takes it.
    /// </summary>
    private string UriOf(string route) => network.GetUri("/:appId/:appEnv/identity/" + route);
}
