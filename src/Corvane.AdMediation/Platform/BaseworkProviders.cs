using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>What the ad library needs of the platform library.</summary>
public interface IBaseworkProviders
{
    event IdentityConfig.PlayerIdChangedEventHandler? PlayerIdChanged;

    int ClientSessionElapsedTimeSeconds { get; }
    IAnalyticsService Analytics { get; }

    /// <summary>Server time where it is known, else the device's.</summary>
    DateTime GetUtcNow();
    string GetClientSessionId();

    /// <summary>The player id; empty before the first login.</summary>
    string GetIdentity();
}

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
        add => _identity.PlayerIdChanged += value;
        remove => _identity.PlayerIdChanged -= value;
    }

    public int ClientSessionElapsedTimeSeconds => (int)_identity.ClientSessionElapsedSeconds;
    public IAnalyticsService Analytics { get; } = analytics ?? throw new ArgumentNullException(nameof(analytics));

    public DateTime GetUtcNow() => _serverTime.GetServerTime()?.UtcDateTime ?? Time.UtcNow;

    public string GetClientSessionId() => _identity.ClientSessionId ?? "";

    public string GetIdentity() => _identity.GetIdentity() ?? "";
}
