namespace Motor;

/// <summary>A component that hears the markers of the timeline players on its node.</summary>
public interface IMarkerReceiver
{
    void OnMarker(TimelinePlayer origin, TimelineMarker marker);
}
