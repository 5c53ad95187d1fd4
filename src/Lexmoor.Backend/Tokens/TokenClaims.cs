using Microsoft.IdentityModel.JsonWebTokens;

namespace Lexmoor.Backend;

/// <summary>The claims of a token whose signature has been checked, or that this backend signed itself.</summary>
public sealed class TokenClaims
{
    private readonly JsonWebToken? _read;

    // Of a token signed here, only the claims whose value is text: they are all that is read of it.
    private readonly KeyValuePair<string, string>[] _texts = [];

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

    /// <param name="texts">The token's claims whose value is text.</param>
    internal TokenClaims(
        string algorithm,
        string subject,
        DateTimeOffset expiresAt,
        KeyValuePair<string, string>[] texts
    )
    {
        _texts = texts;
        (Subject, ExpiresAt, Algorithm) = (subject, expiresAt, algorithm);
    }

    public string Subject { get; }
    public DateTimeOffset ExpiresAt { get; }

    /// <summary>The algorithm that the token's header names.</summary>
    internal string Algorithm { get; }

    /// <summary>A claim whose value is text.</summary>
    public string? Text(string claim)
    {
        if (_read is not null)
            return _read.TryGetPayloadValue(claim, out string value) ? value : null;
        foreach (var (name, value) in _texts)
        {
            if (name == claim)
                return value;
        }
        return null;
    }
}
