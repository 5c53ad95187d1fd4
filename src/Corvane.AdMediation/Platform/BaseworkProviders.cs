/*
 * Passes the ad library's questions about time, player and session on to the platform's services,
 * and puts a definite value where a service has none. It keeps no state beyond the services, so
 * each answer except Analytics is read afresh.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Answers from the platform app's services.</summary>
public sealed class BaseworkProviders(
    IServerTimeService serverTime,
    IIdentityService identity,
    IAnalyticsService analytics
) : IBaseworkProviders
{
    private readonly IServerTimeService _serverTime = serverTime ?? throw new ArgumentNullException(nameof(serverTime));
    private readonly IIdentityService _identity = identity ?? throw new ArgumentNullException(nameof(identity));

    public event IdentityConfig.PlayerIdChangedEventHandler? PlayerIdChanged
    {
        // Handlers go straight to the identity service, so unsubscribing must happen with the same
        // delegate.
        add => _identity.PlayerIdChanged += value;
        remove => _identity.PlayerIdChanged -= value;
    }

    public int ClientSessionElapsedTimeSeconds => (int)_identity.ClientSessionElapsedSeconds;
    public IAnalyticsService Analytics { get; } = analytics ?? throw new ArgumentNullException(nameof(analytics));

    /// <summary>
    /// Without a server time the device's clock answers, so the clock can jump between two calls
    /// once server time arrives.
    /// </summary>
    public DateTime GetUtcNow() => _serverTime.GetServerTime()?.UtcDateTime ?? Time.UtcNow;

    public string GetClientSessionId() => _identity.ClientSessionId ?? "";

    public string GetIdentity() => _identity.GetIdentity() ?? "";
}
