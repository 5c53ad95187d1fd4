/*
 * Backs server time with a BWStopwatch when no other stopwatch is configured.
 */
namespace Corvane.Basework;

internal sealed class StopwatchWrapper : IServerTimeStopwatch
{
    private readonly BWStopwatch _stopwatch = new();

    public double ElapsedSeconds => _stopwatch.Elapsed.TotalSeconds;

    public void Restart() => _stopwatch.Restart();
}
