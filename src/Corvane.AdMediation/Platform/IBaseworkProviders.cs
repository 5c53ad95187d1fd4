using Corvane.Basework;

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
