namespace Corvane.Basework;

/// <summary>How closely server time is followed, in seconds.</summary>
public sealed class ServerTimeConfig
{
    /// <summary>How far a new sample may lie from the estimate without replacing it.</summary>
    public double ServerTimeAllowedDrift { get; set; } = 1;
    public Func<IServerTimeStopwatch>? StopwatchFactory { get; set; }

    /// <summary>How long a measurement in flight makes others needless, and the longest round trip worth using.</summary>
    public double ServerTimeRequestRefreshTimeout { get; set; } = 1;
}
