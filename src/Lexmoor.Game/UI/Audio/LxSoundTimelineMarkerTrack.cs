namespace LexmoorSolitaire;

/// <summary>The track that holds a timeline's sound markers.</summary>
public sealed class LxSoundTimelineMarkerTrack(params IEnumerable<LxSoundTimelineMarker> markers)
    : MarkerTrack(markers);
