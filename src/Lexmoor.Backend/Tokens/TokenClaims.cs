using Microsoft.IdentityModel.JsonWebTokens;

namespace Lexmoor.Backend;

/// <summary>The claims of a token whose signature has been checked.</summary>
public sealed class TokenClaims(JsonWebToken token)
{
    public string Subject => token.Subject;
    public DateTimeOffset ExpiresAt => token.ValidTo;

    public string? Text(string claim) => token.TryGetPayloadValue(claim, out string value) ? value : null;
}
