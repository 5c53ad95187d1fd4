namespace Corvane.Basework;

/// <summary>Which kind of login completed.</summary>
public enum LoginSource
{
    Unknown,
    Device,
    Custom,
    Facebook,
    Google,
    Apple,
}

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

/// <summary>Switches for the debug pages.</summary>
public interface IIdentityServiceDebugging
{
    bool IsAutoDeviceLoginDisabledForReboot { get; set; }

    void DeleteIOSPublisherId();
}

/// <summary>A further way of logging in.</summary>
public interface IIdentityServicePlugin
{
    void SetIdentityHooks(IdentityPluginHooks identityHooks);
}

/// <summary>What a plug-in needs of the identity service before it builds a login request.</summary>
public sealed record IdentityPluginHooks(Func<CancellationToken, int, Task<string?>> SafeWaitForVendorId);
