namespace Corvane.Basework;

/// <summary>The token of one login, which names the player and the device.</summary>
public interface IPlayerAccessToken : IJwtAuthBearer
{
    string? AppId { get; }
    string? AppEnv { get; }
    string? AppVersion { get; }
    string PlayerId { get; }
    string SyntheticDeviceId { get; }
    string? Platform { get; }

    /// <summary>Exact to about two minutes, like <see cref="IssuedAt"/>.</summary>
    DateTime? PlayerCreatedAt { get; }
    string? JwtTokenId { get; }
    DateTime? ExpiresAt { get; }
    DateTime? IssuedAt { get; }
    IEnumerable<string>? Roles { get; }
    string? Issuer { get; }
    string? Algorithm { get; }
    string? Type { get; }
    string? Kind { get; }
    long? DebugServerTimeOffset { get; }
    string? DebugServerTimeOffsetScope { get; }

    /// <summary>By server time, or by the device's clock until that is known.</summary>
    bool IsExpired { get; }
    bool Valid { get; }
    bool ValidAndCurrent { get; }

    /// <summary>True for good once the server has turned the token down.</summary>
    bool Unauthorized { get; }

    /// <summary>The hashed user ids of the linked accounts, by provider.</summary>
    IReadOnlyDictionary<string, string> Identities { get; }
    IEnumerable<KeyValuePair<string, string>> Vars { get; }
}
