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
