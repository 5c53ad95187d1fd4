namespace Corvane.Basework;

/// <summary>Keeps the device logged in, and owns the ids that other services stamp on their traffic.</summary>
public interface IIdentityService
    : IServiceContextInit,
        IDeviceLoginEndpoint,
        ICustomLoginEndpoint,
        IPlayerForgetEndpoint,
        IIdentityServiceDebugging,
        IDebugAccountOffsetTime
{
    event Action? ClientSessionIdChanged;
    event IdentityConfig.PlayerIdChangedEventHandler? PlayerIdChanged;
    event IdentityConfig.OnLoginCompletedEventHandler? LoginCompleted;
    event IdentityConfig.AccessTokenFailedToLoginHandler? AccessTokenFailedToLogin;

    string InstallId { get; }
    InstallIdInfo InstallIdInfo { get; }
    string DeviceId { get; }
    string? VendorId { get; }
    string ClientSessionId { get; }

    /// <summary>The time in focus since the session began.</summary>
    float ClientSessionElapsedSeconds { get; }
    bool AutoDeviceLogin { get; set; }
    string ReadyEndPoint { get; }

    /// <summary>When this device first started without a player; null once it has one.</summary>
    DateTime? LoginCreatedAtParameter { get; }
    IExternalIdentifierManager ExternalIdentifiers { get; }

    /// <summary>The player's identity with a provider or, without a key, the player id.</summary>
    string? GetIdentity(string? identityKey = null);
    void HandleLoginResponse(LoginSource source, DeviceLoginResponse? response);

    /// <summary>Drops the player's token and stored values on this device only.</summary>
    void ClearCurrentPlayer();
    void RegisterPlugin(IIdentityServicePlugin plugin);
}
