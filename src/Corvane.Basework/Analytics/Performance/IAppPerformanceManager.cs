namespace Corvane.Basework;

/// <summary>Measures frame times and memory over named periods and reports each as an event.</summary>
public interface IAppPerformanceManager : IServiceContextInit, IDisposable
{
    /// <summary>Opens a profile, on the main thread; completing or disposing the handle reports it.</summary>
    AppPerformanceProfileHandle TrackBegin(string action, object? metadata = null);

    /// <summary>Reports and closes a profile; returns the event's id, or null when none is open under the action.</summary>
    string? TrackAndRemoveProfile(string action, object? metadata);
}
