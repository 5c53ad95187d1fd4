namespace Vantorra;

/// <summary>A clip during one playback: its asset, and its timing as it was when the graph was built.</summary>
public sealed class VtClipBehaviour<TClip>(TimelineClip clip)
    where TClip : VtClip
{
    public TClip Asset { get; } = (TClip)clip.Asset!;
    public double StartTime { get; } = clip.Start;
    public double EndTime { get; } = clip.End;
    public double StartWeight { get; } = clip.MixInDuration > 0 ? clip.MixInCurve.Evaluate(0) : 1;
    public double EndWeight { get; } = clip.MixOutDuration > 0 ? clip.MixOutCurve.Evaluate(1) : 1;
    public double MixInDuration { get; } = clip.MixInDuration;
    public double MixOutDuration { get; } = clip.MixOutDuration;
    public ClipExtrapolation PreExtrapolationMode { get; } = clip.PreExtrapolation;
    public ClipExtrapolation PostExtrapolationMode { get; } = clip.PostExtrapolation;
    public double Duration => EndTime - StartTime;
    public double MixOutStartTime => Duration - MixOutDuration;

    public double PlaybackHeadToClipTime(double timelineTime) => timelineTime - StartTime;

    public double ClipTimeToTimelineTime(double clipTime) => StartTime + clipTime;

    public float NormalizeClipTime(double clipTime) => clipTime <= 0 ? 0 : (float)Math.Min(clipTime / Duration, 1);

    /// <summary>The weight by linear ramps. A clip that reaches the end of the timeline keeps its weight after it.</summary>
    public float GetInputWeight(double clipTime, double timelineDuration)
    {
        if (clipTime < 0)
            return 0;
        if (clipTime > Duration)
            return EndTime >= timelineDuration ? 1 : 0;
        if (clipTime < MixInDuration)
            return (float)(clipTime / MixInDuration);
        return clipTime > MixOutStartTime ? (float)(1 - (clipTime - MixOutStartTime) / MixOutDuration) : 1;
    }

    /// <summary>The weight by the clip's own mix curves.</summary>
    internal float GetPlayerWeight(double timelineTime) => clip.WeightAt(timelineTime);
}
