using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The claims that every token has; times are seconds since 1970.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
public record JwtTokenPayload
{
    public string? Iss { get; init; }
    public string? Sub { get; init; }
    public string? Aud { get; init; }
    public string? Jti { get; init; }
    public string? Did { get; init; }
    public float Iat { get; init; }
    public long Exp { get; init; }
}
