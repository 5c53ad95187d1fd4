using System.Collections.ObjectModel;
using Motor;

namespace Corvane.Basework;

/// <summary>A player token read from its text.</summary>
public sealed class PlayerAccessToken : JwtToken<PlayerAccessTokenPayload>, IPlayerAccessToken
{
    private readonly IServerTimeService? _serverTime;

    public PlayerAccessToken(string rawJwtAccessToken, IServerTimeService? serverTime = null)
        : base(rawJwtAccessToken)
    {
        _serverTime = serverTime;
        Require("rs256".Equals(Algorithm, StringComparison.OrdinalIgnoreCase), InvalidHeader);
        Require(
            !string.IsNullOrWhiteSpace(SyntheticDeviceId),
            "PlayerAccessToken: Invalid SyntheticDeviceId (Payload.did) found during deserialization."
        );
        Require(
            !string.IsNullOrWhiteSpace(PlayerId),
            "PlayerAccessToken: Invalid PlayerId (Payload.sub) found during deserialization."
        );
    }

    public string? AppEnv => Payload.AppEnv;
    public string? AppVersion => Payload.AppVersion;

    // Both are checked above, so a token that exists has them.
    public string PlayerId => Payload.Sub!;
    public string SyntheticDeviceId => Payload.Did!;
    public string? Platform => Payload.Platform;
    public DateTime? PlayerCreatedAt => ToDateTime(Math.Truncate(Payload.PlayerCreatedAt));
    public string? JwtTokenId => Payload.Jti;
    public DateTime? ExpiresAt => ToDateTime(Payload.Exp);
    public DateTime? IssuedAt => ToDateTime(Math.Round(Payload.Iat));
    public IEnumerable<string>? Roles => Payload.Roles;
    public string? Algorithm => Header.Alg;
    public string? Type => Header.Typ;
    public string? Kind => Header.Kid;
    public long? DebugServerTimeOffset => Payload.TimeOffset;
    public string? DebugServerTimeOffsetScope => Payload.TimeOffsetScope;
    public bool IsExpired =>
        Payload.Exp < ((_serverTime?.GetServerTime()?.UtcDateTime ?? Time.UtcNow) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>A token that does not parse is never constructed.</summary>
    public bool Valid => true;
    public bool ValidAndCurrent => !IsExpired && !Unauthorized;
    public bool Unauthorized { get; private set; }
    public IReadOnlyDictionary<string, string> Identities =>
        Payload.Identities ?? ReadOnlyDictionary<string, string>.Empty;
    public IEnumerable<KeyValuePair<string, string>> Vars => Payload.Bw ?? ReadOnlyDictionary<string, string>.Empty;

    public override void RequestWasUnauthorized() => Unauthorized = true;

    private static DateTime? ToDateTime(double unixSeconds) =>
        unixSeconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
        && unixSeconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTime.UnixEpoch.AddSeconds(unixSeconds)
            : null;
}
