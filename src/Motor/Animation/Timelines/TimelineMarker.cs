namespace Motor;

/// <summary>A moment that a playing timeline reports as it passes; seeking over it reports nothing.</summary>
public abstract record TimelineMarker(double Time);

/// <summary>A marker that runs a callback.</summary>
public sealed record SignalMarker(double Time, Action Raise) : TimelineMarker(Time);

/// <summary>A track of markers only.</summary>
public class MarkerTrack : TimelineTrack
{
    public MarkerTrack(params IEnumerable<TimelineMarker> markers) => Markers.AddRange(markers);
}

/// <summary>A component that hears the markers of the timeline players on its node.</summary>
public interface IMarkerReceiver
{
    void OnMarker(TimelinePlayer origin, TimelineMarker marker);
}
