namespace Corvane.Basework;

/// <summary>Logs in by a chosen id, which only a backend in development mode allows.</summary>
public interface ICustomLoginEndpoint
{
    Task<DeviceLoginResponse> CustomLogin(
        string idSpace,
        string customId,
        CancellationToken cancellationToken = default,
        float? tokenExpiration = null
    );
}
