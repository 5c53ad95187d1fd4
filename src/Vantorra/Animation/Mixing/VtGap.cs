namespace Vantorra;

/// <summary>A stretch of a track that no clip covers, and the clips on either side of it.</summary>
public readonly record struct VtGap<TClip>(
    double StartTime,
    double EndTime,
    VtClipBehaviour<TClip>? LeftClip,
    VtClipBehaviour<TClip>? RightClip
)
    where TClip : VtClip
{
    public double Duration => EndTime - StartTime;

    /// <summary>Both ends count, and the last gap has no end.</summary>
    public bool Contains(double playbackHead) =>
        playbackHead >= StartTime && (playbackHead <= EndTime || RightClip is null);

    public override string ToString() => $"{nameof(StartTime)}: {StartTime}, {nameof(EndTime)}: {EndTime}";
}
