namespace Corvane.Basework;

/// <summary>Logs in by the device's ids and its last token; the requested lifetime is in seconds.</summary>
public interface IDeviceLoginEndpoint
{
    Task<DeviceLoginResponse> DeviceLogin(CancellationToken cancellationToken = default, float? tokenExpiration = null);
}
