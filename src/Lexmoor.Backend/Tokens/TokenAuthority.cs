using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Lexmoor.Backend;

/// <summary>What a token may be used for; a token of one kind is never accepted as another.</summary>
public static class TokenKinds
{
    public const string App = "app";
    public const string Player = "player";
    public const string LocalAccount = "local-account";
    public const string Session = "session";
    public const string SessionRefresh = "session-refresh";
}

/// <summary>The claims of a token whose signature has been checked.</summary>
public sealed class TokenClaims(JsonWebToken token)
{
    public string Subject => token.Subject;
    public DateTimeOffset ExpiresAt => token.ValidTo;

    public string? Text(string claim) => token.TryGetPayloadValue(claim, out string value) ? value : null;
}

/// <summary>Signs the backend's tokens and checks the ones it is shown.</summary>
public sealed class TokenAuthority
{
    /// <summary>The client picks its network by how the issuer begins.</summary>
    public const string Issuer = "bw-services-prod-lexmoor";

    private const string KindClaim = "token_use";

    // An app token ships with the game, so it has to outlast it.
    private static readonly DateTimeOffset AppTokenExpiry = new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SigningCredentials _credentials;
    private readonly TokenValidationParameters _validation;
    private readonly string _audience;
    private readonly TimeProvider _time;

    public TokenAuthority(RSA key, string audience, TimeProvider time)
    {
        (_audience, _time) = (audience, time);
        _credentials = new SigningCredentials(new RsaSecurityKey(key), SecurityAlgorithms.RsaSha256);
        _validation = new TokenValidationParameters
        {
            IssuerSigningKey = _credentials.Key,
            ValidAlgorithms = [SecurityAlgorithms.RsaSha256],
            ValidIssuer = Issuer,
            ValidAudience = audience,
            // The library would read the system clock; Verify checks the expiry against ours.
            ValidateLifetime = false,
        };
    }

    /// <summary>The same text for as long as the key and the app id stay the same.</summary>
    public string IssueAppToken() => Sign(TokenKinds.App, _audience, AppTokenExpiry, []);

    public string Issue(string kind, string subject, TimeSpan lifetime, Dictionary<string, object?>? claims = null)
    {
        var now = _time.GetUtcNow();
        return Sign(
            kind,
            subject,
            now + lifetime,
            new(claims ?? []) { ["iat"] = now.ToUnixTimeSeconds(), ["jti"] = Guid.NewGuid() }
        );
    }

    /// <summary>The token's claims, or null unless its signature, issuer, audience, kind and expiry all hold.</summary>
    public TokenClaims? Verify(string? token, string kind, bool acceptExpired = false)
    {
        if (string.IsNullOrEmpty(token))
            return null;
        // With a fixed key nothing is fetched, so the task has already completed.
        var result = _handler.ValidateTokenAsync(token, _validation).GetAwaiter().GetResult();
        if (!result.IsValid || result.SecurityToken is not JsonWebToken verified)
            return null;
        var claims = new TokenClaims(verified);
        return claims.Text(KindClaim) == kind && (acceptExpired || verified.ValidTo >= _time.GetUtcNow().UtcDateTime)
            ? claims
            : null;
    }

    /// <summary>As <see cref="Verify"/>, but refuses the request when the token does not hold.</summary>
    public TokenClaims Require(string? token, string kind) =>
        Verify(token, kind) ?? throw ApiException.Unauthorized($"The {kind} token is invalid or has expired.");

    private string Sign(string kind, string subject, DateTimeOffset expiry, Dictionary<string, object?> claims)
    {
        claims["iss"] = Issuer;
        claims["aud"] = _audience;
        claims["sub"] = subject;
        claims["exp"] = expiry.ToUnixTimeSeconds();
        claims[KindClaim] = kind;
        return _handler.CreateToken(
            JsonSerializer.Serialize(claims.Where(claim => claim.Value is not null).ToDictionary()),
            _credentials
        );
    }
}
