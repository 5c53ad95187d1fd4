namespace Corvane.Basework;

/// <summary>An app token, which names its app and its issuer and is never marked unauthorized.</summary>
public sealed class AppAccessToken : JwtToken<JwtTokenPayload>, IAppAccessToken
{
    public AppAccessToken(string token)
        : base(token)
    {
        if (string.IsNullOrWhiteSpace(AppId))
            throw BwNetworkExceptions.BwInvalidJwtAccessToken("The app token is missing the required aud field");
        if (string.IsNullOrWhiteSpace(Issuer))
            throw BwNetworkExceptions.BwInvalidJwtAccessToken("The app token is missing the required iss field");
    }

    // Both are checked above, so a token that exists has them.
    string IAppAccessToken.AppId => AppId!;
    string IAppAccessToken.Issuer => Issuer!;

    public override string ToString() => $"{AppId}:{Issuer}";
}
