/*
 * Holds the game's login settings and passes identity events on to the game's handlers.
 * IdentityService reads the settings while it is built and initialized, and calls the internal
 * methods when a token, player or login changes. Those methods raise the public events through
 * Shielded.Raise.
 */
namespace Corvane.Basework;

/// <summary>How the device logs in, and the events through which the game follows its player.</summary>
public sealed class IdentityConfig
{
    public const int DefaultWaitTimeoutMilliseconds = 1000;

    public delegate void PlayerIdChangedEventHandler(
        AccessTokenChangeSource source,
        string? previousPlayerId,
        string? playerId
    );
    public delegate void OnLoginCompletedEventHandler(LoginSource source, DeviceLoginResponse response);
    public delegate void AccessTokenFailedToLoginHandler(FailedToLoginReason reason, IPlayerAccessToken? accessToken);

    /// <summary>Why the stored token no longer logs in.</summary>
    public enum FailedToLoginReason
    {
        AccountDoesNotExist,
    }

    public event AccessTokenChangedEventHandler? AccessTokenChanged;
    public event PlayerIdChangedEventHandler? PlayerIdChanged;
    public event OnLoginCompletedEventHandler? LoginCompleted;

    /// <summary>Every automatic login fails the same way until a handler clears the token.</summary>
    public event AccessTokenFailedToLoginHandler? AccessTokenFailedToLogin;

    /// <summary>
    /// Initialize copies this into the service's own switch, so a later change here does not reach
    /// the service.
    /// </summary>
    public bool AutoDeviceLogin { get; set; } = true;
    public string? DeviceIdOverride { get; set; }
    /// <summary>
    /// Asked only when no install id is stored.
    /// </summary>
    public Func<string?>? CreateInstallIdOverride { get; set; }
    /// <summary>
    /// Values below 1000 are raised: 250 becomes 1000, while 3000 stays. VendorIdProvider copies
    /// the number in its constructor, so it must be set before the service is built.
    /// </summary>
    public int VendorIdWaitTimeoutMilliseconds
    {
        get;
        set => field = Math.Max(value, DefaultWaitTimeoutMilliseconds);
    } = DefaultWaitTimeoutMilliseconds;
    /// <summary>
    /// Code outside this class cannot test an event for handlers; IdentityService needs the answer
    /// to decide whether to log advice.
    /// </summary>
    public bool HasAccessTokenFailedToLogin => AccessTokenFailedToLogin is not null;

    /// <summary>
    /// Called for a new token of the same player too, whereas OnPlayerIdChanged is called only when
    /// the id differs.
    /// </summary>
    internal void OnAccessTokenChanged(
        AccessTokenChangeSource source,
        IPlayerAccessToken? previousAccessToken,
        IPlayerAccessToken? accessToken
    ) =>
        Shielded.Raise(
            nameof(AccessTokenChanged),
            () => AccessTokenChanged?.Invoke(source, previousAccessToken, accessToken)
        );

    internal void OnPlayerIdChanged(AccessTokenChangeSource source, string? previousPlayerId, string? playerId) =>
        Shielded.Raise(nameof(PlayerIdChanged), () => PlayerIdChanged?.Invoke(source, previousPlayerId, playerId));

    internal void OnLoginCompleted(LoginSource source, DeviceLoginResponse response) =>
        Shielded.Raise(nameof(LoginCompleted), () => LoginCompleted?.Invoke(source, response));

    internal void OnAccessTokenFailedToLogin(FailedToLoginReason reason, IPlayerAccessToken? accessToken) =>
        Shielded.Raise("AccessTokenFailedToRefresh", () => AccessTokenFailedToLogin?.Invoke(reason, accessToken));
}
