namespace Corvane.AdMediation;

/// <summary>Times named steps of the library's start-up.</summary>
public interface IPerformanceTracker
{
    void Track(string operationName);
    void TrackComplete(string operationName);
}
