namespace Motor;

/// <summary>A track of markers only.</summary>
public class MarkerTrack : TimelineTrack
{
    public MarkerTrack(params IEnumerable<TimelineMarker> markers) => Markers.AddRange(markers);
}
