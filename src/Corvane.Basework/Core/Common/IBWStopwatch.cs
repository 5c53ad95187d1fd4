namespace Corvane.Basework;

/// <summary>Measures running time across starts and stops.</summary>
public interface IBWStopwatch
{
    long ElapsedMilliseconds { get; }
    long ElapsedTicks { get; }
    TimeSpan Elapsed { get; }
    bool IsRunning { get; }

    void Reset();
    void Restart();
    void Start();
    void Stop();
}
