namespace Corvane.Basework;

/// <summary>The two ways in which a platform request is authorised.</summary>
public static class JwtServiceExtensionMethods
{
    public static IPlayerAccessTokenRefreshProvider CreateAccessTokenProvider(this IJwtService jwt) =>
        new PlayerAccessTokenRefreshProvider(jwt);

    public static Task<T> MakeAppRequest<T>(this INetworkServiceV2 network, IJwtService jwt, RequestInfo<T> request)
    {
        if (jwt.AppAccessToken is { } token)
            request.AccessTokenProvider = _ => Task.FromResult<IJwtAuthBearer>(token);
        return network.MakeRequest(request);
    }

    /// <summary>Waits for a current player token, and fails if the player changes before the reply is in.</summary>
    public static async Task<T> MakePlayerRequest<T>(
        this INetworkServiceV2 network,
        IJwtService jwt,
        RequestInfo<T> request
    )
    {
        var provider = jwt.CreateAccessTokenProvider();
        request.AccessTokenProvider = provider.WaitForRefreshedToken;
        var reply = await network.MakeRequest(request);
        provider.AssertPlayerIdHasNotChanged();
        return reply;
    }
}
