using Newtonsoft.Json;

namespace Corvane.Basework;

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
