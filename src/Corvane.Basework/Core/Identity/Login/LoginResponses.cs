using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>How a login went; only a new player is <see cref="CREATED"/>.</summary>
public enum DeviceLoginStatus
{
    UNKNOWN,
    CREATED,
    LOGGED_IN,
    REFRESHED_TOKEN,
    SWITCHED_ACCOUNTS,
    LINKED,
}

/// <summary>A player as the identity service describes one, with a token of that player.</summary>
/// <remarks>A class, because a record would print the token.</remarks>
public sealed class Account
{
    public string? PlayerId { get; init; }
    public string? SyntheticDeviceId { get; init; }
    public string? HighestAppVersion { get; init; }
    public string? Token { get; init; }
    public Dictionary<string, string> Identities { get; init; } = [];
}

/// <summary>The reply of every kind of login.</summary>
public sealed record DeviceLoginResponse(Account? Account, string? StatusCode)
{
    /// <summary>Read by name only: a number, which would parse as any value of the enumeration, is unknown too.</summary>
    [JsonIgnore]
    public DeviceLoginStatus Status =>
        Enum.GetNames<DeviceLoginStatus>()
            .FirstOrDefault(name => name.Equals(StatusCode, StringComparison.OrdinalIgnoreCase))
            is { } known
            ? Enum.Parse<DeviceLoginStatus>(known)
            : DeviceLoginStatus.UNKNOWN;
}

/// <summary>How a merge went.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum MergeIdentitiesStatusCode
{
    UNKNOWN,
    MERGED,
}

/// <summary>The reply of a merge, with the surviving player.</summary>
public sealed record MergeIdentitiesResponse(Account? Account, MergeIdentitiesStatusCode StatusCode);

/// <summary>The seconds by which a developer has shifted the account's clock.</summary>
public sealed record DebugAccountOffsetTimeResponse(long? TimeOffset);
