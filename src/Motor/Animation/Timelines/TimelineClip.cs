namespace Motor;

/// <summary>A stretch of a track, in seconds, and the asset that says what happens during it.</summary>
public sealed class TimelineClip(object? asset, double start, double duration)
{
    public object? Asset => asset;
    public double Start { get; set; } = start;
    public double Duration { get; set; } = duration;
    public double End => Start + Duration;
    public string DisplayName { get; set; } = "";
    public double MixInDuration { get; set; }
    public double MixOutDuration { get; set; }
    public Curve MixInCurve { get; set; } = Curve.Linear;
    public Curve MixOutCurve { get; set; } = Curve.Line(0, 1, 1, 0);
    public ClipExtrapolation PreExtrapolation { get; set; }
    public ClipExtrapolation PostExtrapolation { get; set; }

    /// <summary>How strongly the clip counts at a time of the timeline, by its mix curves; 0 outside it.</summary>
    public float WeightAt(double time)
    {
        if (time < Start || time > End)
            return 0;
        var mixIn = MixInDuration > 0 ? MixInCurve.Evaluate((float)((time - Start) / MixInDuration)) : 1;
        var mixOut = MixOutDuration > 0 ? MixOutCurve.Evaluate((float)(1 - (End - time) / MixOutDuration)) : 1;
        return mixIn * mixOut;
    }
}
