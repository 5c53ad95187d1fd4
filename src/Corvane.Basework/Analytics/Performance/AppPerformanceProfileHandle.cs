namespace Corvane.Basework;

/// <summary>A running performance profile, which is reported once: when it is completed or disposed.</summary>
public sealed class AppPerformanceProfileHandle(IAppPerformanceManager manager, string action) : IDisposable
{
    private bool _completed;

    public string? TrackComplete(object? metadata = null)
    {
        if (_completed)
        {
            CoreLog.LogWarning("Profile already completed: " + action);
            return null;
        }
        var eventId = manager.TrackAndRemoveProfile(action, metadata);
        _completed = true;
        return eventId;
    }

    public void Dispose()
    {
        if (!_completed)
            TrackComplete();
    }
}
