/*
 * Finds the stretches of a track that no clip covers and decides which neighbouring clip fills
 * them. CalculateGaps walks the clips once; Extrapolate asks the left clip, then the right, and
 * both go through Extend, which turns a time into a normalised one by the clip's extrapolation
 * mode.
 */
namespace Vantorra;

/// <summary>Finds the gaps of a track and extends clips into them.</summary>
public static class VtGapUtil
{
    /// <summary>
    /// Clips must come in order of start time. Clips at 1 to 2 and 4 to 5 on a timeline of 6 give
    /// the gaps 0 to 1, 2 to 4 and 5 to 6; touching clips give none.
    /// </summary>
    public static List<VtGap<TClip>> CalculateGaps<TClip>(VtClipBehaviour<TClip>[] clips, double timelineDuration)
        where TClip : VtClip
    {
        var gaps = new List<VtGap<TClip>>();
        VtClipBehaviour<TClip>? previous = null;
        foreach (var clip in clips)
        {
            if (clip.StartTime > (previous?.EndTime ?? 0))
                gaps.Add(new(previous?.EndTime ?? 0, clip.StartTime, previous, clip));
            previous = clip;
        }
        // A track without clips gets a single gap with no clip on either side.
        if (previous is null || timelineDuration > previous.EndTime)
            gaps.Add(new(previous?.EndTime ?? 0, timelineDuration, previous, null));
        return gaps;
    }

    /// <summary>The clip before the gap has the first say; null when neither clip extrapolates.</summary>
    public static VtGapExtrapolateResult<TClip>? Extrapolate<TClip>(VtGap<TClip> gap, double playbackHead)
        where TClip : VtClip =>
        TryExtrapolateLeftClip(gap.LeftClip, playbackHead)
        ?? TryExtrapolateRightClip(gap.RightClip, gap.Duration, playbackHead);

    public static VtGapExtrapolateResult<TClip>? TryExtrapolateLeftClip<TClip>(
        VtClipBehaviour<TClip>? left,
        double playbackHead
    )
        where TClip : VtClip =>
        left is null ? null : Extend(left, left.PostExtrapolationMode, playbackHead - left.StartTime, heldAt: 1);

    public static VtGapExtrapolateResult<TClip>? TryExtrapolateRightClip<TClip>(
        VtClipBehaviour<TClip>? right,
        double gapDuration,
        double playbackHead
    )
        where TClip : VtClip =>
        right is null
            ? null
            : Extend(right, right.PreExtrapolationMode, playbackHead - gapDuration % right.Duration, heldAt: 0);

    private static VtGapExtrapolateResult<TClip>? Extend<TClip>(
        VtClipBehaviour<TClip> clip,
        ClipExtrapolation mode,
        double time,
        float heldAt
    )
        where TClip : VtClip
    {
        if (clip.EndWeight <= 0)
            return null;
        // A clip without length counts as no passes, which avoids dividing by zero. Otherwise 1.25
        // passes loop to 0.25 and ping-pong to 0.75.
        var passes = clip.Duration > 0 ? (float)(time / clip.Duration) : 0;
        return mode switch
        {
            ClipExtrapolation.None => null,
            ClipExtrapolation.Hold or ClipExtrapolation.Continue => new(clip.Asset, heldAt, IsHeld: true),
            ClipExtrapolation.Loop => new(clip.Asset, MathUtil.Repeat(passes, 1), IsHeld: false),
            ClipExtrapolation.PingPong => new(clip.Asset, 1 - MathF.Abs(MathUtil.Repeat(passes, 2) - 1), IsHeld: false),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
    }
}
