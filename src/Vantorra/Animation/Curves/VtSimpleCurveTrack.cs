/*
 * Turns a track's clips into one position and one rotation per frame for the bound VtCurveTarget.
 * The mixer clears its values before a frame, lets each evaluated clip overwrite them, and hands
 * over what is left afterwards. Only the previous position is carried from frame to frame.
 */
namespace Vantorra;

/// <summary>Moves a <see cref="VtCurveTarget"/> along paths; of overlapping clips the last one wins.</summary>
public sealed class VtSimpleCurveTrack : VtTrack<VtCurveClip>
{
    protected override VtTrackMixerBase<VtCurveClip> NewMixer() => new CurveMixer();

    private sealed class CurveMixer : VtTrackMixer<VtCurveClip, VtCurveTarget>
    {
        private Vector2? _visualPos;
        private Vector2? _prevVisualPos;
        private float? _containerRotation;

        protected override LifecycleRules Rules => LifecycleRules.EvaluateGaps;

        /// <summary>
        /// The right side is read first, so the old position is saved before it is cleared.
        /// </summary>
        protected override void OnPreEvaluateFrame() =>
            (_prevVisualPos, _visualPos, _containerRotation) = (_visualPos, null, null);

        protected override void OnEvaluateFrame(VtClipBehaviour<VtCurveClip> clip, float clipWeight, double clipTime)
        {
            var curve = clip.Asset.Curve;
            if (EvaluateCount == 0 && TrackBinding is { } target)
            {
                target.StartPosition ??= curve.StartPosition;
                target.PrepareForPlayback();
            }
            _visualPos = curve.EvaluatePositionRelative(clipTime, clipWeight);
            _containerRotation = curve.EvaluateContainerRotation(clipTime, clipWeight);
        }

        protected override void OnEvaluateGap(VtGap<VtCurveClip> gap, double playbackHead)
        {
            // Before the first clip its starting pose is shown; in later gaps the position stays
            // null and the visuals stay put.
            if (gap is { LeftClip: null, RightClip: { } first })
                OnEvaluateFrame(first, 1, 0);
        }

        /// <summary>
        /// The step is null if either position is, so nothing rolls on the first frame.
        /// </summary>
        protected override void OnPostEvaluateFrame() =>
            TrackBinding?.Evaluate(_visualPos, _visualPos - _prevVisualPos, _containerRotation);
    }
}
