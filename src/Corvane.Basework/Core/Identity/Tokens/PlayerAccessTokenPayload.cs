namespace Corvane.Basework;

/// <summary>The claims of a player token.</summary>
public sealed record PlayerAccessTokenPayload : JwtTokenPayload
{
    public List<string>? Roles { get; init; }
    public string? AppVersion { get; init; }
    public string? Platform { get; init; }
    public float PlayerCreatedAt { get; init; }
    public string? AppEnv { get; init; }
    public IReadOnlyDictionary<string, string>? Identities { get; init; }
    public IReadOnlyDictionary<string, string>? Bw { get; init; }
    public long? TimeOffset { get; init; }
    public string? TimeOffsetScope { get; init; }
}
