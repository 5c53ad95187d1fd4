/*
 * Adds up the seconds of finished runs in _elapsedTime and, while running, the time since
 * _startTime. Start and Stop may be repeated without effect: started at 10 s, stopped at 13 s and
 * started again at 20 s, it shows 5 s at 22 s.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>A stopwatch on the engine's monotonic clock, which runs on while the game is paused.</summary>
public sealed class BWStopwatch : IBWStopwatch
{
    private double _startTime;
    private double _elapsedTime;

    public static double RealTimeSinceStartup => Time.RealElapsed;

    public bool IsRunning { get; private set; }
    public long ElapsedMilliseconds => (long)Math.Round(Seconds * 1000, MidpointRounding.AwayFromZero);
    /// <summary>
    /// Goes through whole milliseconds: 1.2347 s becomes 1235 ms and so 12,350,000 ticks.
    /// </summary>
    public long ElapsedTicks => Elapsed.Ticks;
    public TimeSpan Elapsed => TimeSpan.FromMilliseconds(ElapsedMilliseconds);

    private double Seconds => _elapsedTime + (IsRunning ? RealTimeSinceStartup - _startTime : 0);

    public void Start()
    {
        if (!IsRunning)
            (_startTime, IsRunning) = (RealTimeSinceStartup, true);
    }

    /// <summary>
    /// The right side is evaluated first, so Seconds still counts the current run before IsRunning
    /// turns false.
    /// </summary>
    public void Stop() => (_elapsedTime, IsRunning) = (Seconds, false);

    public void Reset() => (_elapsedTime, IsRunning) = (0, false);

    public void Restart()
    {
        Reset();
        Start();
    }
}
