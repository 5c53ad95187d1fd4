using Motor;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The base of request bodies whose keys are their members' names in camel case.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public abstract record WireRecord;

/// <summary>Whether a login may create a player.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum CreateAccountOption
{
    IF_NOT_EXISTS,
    FALSE,
}

/// <summary>What every kind of login sends.</summary>
public abstract record LoginRequestBase : WireRecord
{
    public string? LastPlayerToken { get; init; }
    public string? CreatedAt { get; init; }
    public DeviceIds? DeviceIds { get; init; }
    public DeviceDetails? DeviceDetails { get; init; }
    public CreateAccountOption CreateAccount { get; init; }
    public Dictionary<string, string> ClientMetadata { get; } = new() { ["bw.core"] = "3.6.0" };
    public float? TokenExpiration { get; init; }
}

/// <summary>The ids of the device; on the wire the device id keeps its key from the phones.</summary>
public sealed record DeviceIds(string InstallId, string? VendorId, string AndroidId) : WireRecord;

/// <summary>The app and the machine that log in.</summary>
public sealed record DeviceDetails(
    string? AppVersion,
    long? AppBuildNumber,
    string AppPlatform,
    string OsVersion,
    string DeviceModel
) : WireRecord;

internal sealed record DeviceLoginRequest : LoginRequestBase;

internal sealed record CustomLoginRequest(string IdSpace, string CustomId) : LoginRequestBase;

internal sealed record MergeIdentitiesRequest(string ParentToken, string OrphanToken) : WireRecord;

internal sealed record DebugAccountOffsetTimeRequest(long? TimeOffset, long? ExpectedTimeOffset) : WireRecord;

/// <summary>Fills in what all login requests share.</summary>
internal sealed class ModelFactory(IJwtService jwt, IIdentityService identityService, StartupConfig config)
{
    /// <summary>Unless told otherwise, a player is created only for a device that has none.</summary>
    public LoginRequestBase Populate(LoginRequestBase request, float? tokenExpiration, bool? createAccount = null) =>
        request with
        {
            LastPlayerToken = jwt.AccessToken?.Raw,
            CreatedAt = identityService.LoginCreatedAtParameter is { } time ? BWHelpers.GetTimestamp(time) : null,
            DeviceIds = new DeviceIds(identityService.InstallId, identityService.VendorId, identityService.DeviceId),
            DeviceDetails = new DeviceDetails(
                config.AppVersion,
                config.AppBuildNumber,
                config.AppPlatform,
                Device.OsDescription,
                Device.Model
            ),
            CreateAccount =
                createAccount ?? jwt.AccessToken is null
                    ? CreateAccountOption.IF_NOT_EXISTS
                    : CreateAccountOption.FALSE,
            TokenExpiration = tokenExpiration,
        };
}
