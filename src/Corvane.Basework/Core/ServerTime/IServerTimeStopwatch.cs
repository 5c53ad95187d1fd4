namespace Corvane.Basework;

/// <summary>The monotonic clock on which server time runs between samples.</summary>
public interface IServerTimeStopwatch
{
    double ElapsedSeconds { get; }

    void Restart();
}
