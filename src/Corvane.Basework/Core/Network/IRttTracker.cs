namespace Corvane.Basework;

/// <summary>Probes how long the platform service takes to answer.</summary>
public interface IRttTracker
{
    void TrackRtt();
}
