namespace Motor;

/// <summary>Tracks that share one time axis; a <see cref="TimelinePlayer"/> plays them.</summary>
public sealed class Timeline(params IEnumerable<TimelineTrack> tracks)
{
    public List<TimelineTrack> Tracks { get; } = [.. tracks];

    /// <summary>Sets the length, which otherwise reaches to the last clip or marker.</summary>
    public double? FixedDuration { get; set; }

    public double Duration
    {
        get
        {
            var end = 0.0;
            foreach (var track in Tracks)
                end = Math.Max(end, track.End);
            return FixedDuration ?? end;
        }
    }
}
