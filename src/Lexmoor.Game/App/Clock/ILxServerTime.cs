namespace LexmoorSolitaire;

/// <summary>The clock of timed features: the server's when the config says so, otherwise the device's.</summary>
public interface ILxServerTime
{
    bool IsEnabled { get; }
    bool IsServerTimeAvailable { get; }

    /// <summary>Null while server time is switched on but not yet known.</summary>
    DateTime? UtcNow { get; }

    DateTime UtcNowAlwaysAvailable { get; }

    void UpdateFromConfigs();
}

/// <summary>Spans measured against the game's clock; zero while it is unknown.</summary>
public static class LxServerTimeExtension
{
    public static TimeSpan GetRemainingTimeSpan(this ILxServerTime time, DateTime futureTimeUtc) =>
        futureTimeUtc - time.UtcNow ?? TimeSpan.Zero;

    public static TimeSpan GetElapsedTimeSpan(this ILxServerTime time, DateTime pastTimeUtc) =>
        time.UtcNow - pastTimeUtc ?? TimeSpan.Zero;
}
