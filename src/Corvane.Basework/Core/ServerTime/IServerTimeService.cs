namespace Corvane.Basework;

/// <summary>An estimate of the platform service's clock that the device's own clock cannot move.</summary>
public interface IServerTimeService
{
    bool IsServerTimeAvailable { get; }
    double SecondsSinceServerTimeSet { get; }
    TimeSpan DebugServerTimeOffset { get; }

    /// <summary>Null until the first reply has arrived.</summary>
    DateTimeOffset? GetServerTime();

    /// <summary>Server time plus the debug offset of the player's account.</summary>
    DateTimeOffset? GetPlayerServerTime();

    void UpdateDebugServerTimeOffset(long? timeOffsetSecs);
}
