using Microsoft.IdentityModel.JsonWebTokens;

namespace Lexmoor.Backend;

/// <summary>The claims of a token whose signature has been checked, or that this backend signed itself.</summary>
public sealed class TokenClaims
{
    private readonly JsonWebToken? _read;
    private readonly Dictionary<string, object?>? _signed;

    internal TokenClaims(JsonWebToken token)
    {
        _read = token;
        // The library gives the expiry as a time in UTC.
        (Subject, ExpiresAt, Algorithm) = (
            token.Subject,
            DateTime.SpecifyKind(token.ValidTo, DateTimeKind.Utc),
            token.Alg
        );
    }

    /// <param name="claims">The claims as they were written into the token, none of them null.</param>
    internal TokenClaims(string algorithm, string subject, DateTimeOffset expiresAt, Dictionary<string, object?> claims)
    {
        _signed = claims;
        (Subject, ExpiresAt, Algorithm) = (subject, expiresAt, algorithm);
    }

    public string Subject { get; }
    public DateTimeOffset ExpiresAt { get; }

    /// <summary>The algorithm that the token's header names.</summary>
    internal string Algorithm { get; }

    /// <summary>A claim whose value is text.</summary>
    public string? Text(string claim) =>
        _read is not null ? (_read.TryGetPayloadValue(claim, out string value) ? value : null)
        : _signed!.TryGetValue(claim, out var signed) ? signed as string
        : null;
}
