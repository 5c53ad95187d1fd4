namespace Motor;

/// <summary>One row of a timeline: clips and markers that act on the object bound to it.</summary>
public abstract class TimelineTrack
{
    public string Name { get; init; } = "";
    public List<TimelineClip> Clips { get; } = [];
    public List<TimelineMarker> Markers { get; } = [];

    /// <summary>What the track acts on unless the player binds something else.</summary>
    public object? DefaultBinding { get; init; }

    /// <summary>When the last clip or marker is over, in seconds.</summary>
    public virtual double End
    {
        get
        {
            var end = 0.0;
            foreach (var clip in Clips)
                end = Math.Max(end, clip.End);
            foreach (var marker in Markers)
                end = Math.Max(end, marker.Time);
            return end;
        }
    }

    /// <summary>Makes what evaluates this track for one player; null for a track of markers only.</summary>
    public virtual TrackMixer? CreateMixer() => null;
}
