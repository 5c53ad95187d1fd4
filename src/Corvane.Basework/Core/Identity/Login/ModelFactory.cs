using Motor;

namespace Corvane.Basework;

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
