/*
 * Runs a track's mixing for one frame. Evaluate resolves the binding, asks the rules whether to go
 * on, and then calls the hooks in a fixed order: playback start on the first frame only,
 * pre-frame, one call per weighted clip in array order, at most one gap, post-frame. Subclasses
 * gather values in their own fields between those calls. EvaluateCount doubles as the started
 * flag, so Stop zeroes it to make the next evaluated frame start a new playback.
 */
namespace Vantorra;

/// <summary>Walks a track's clips and gaps once a frame and hands them to the hooks of a concrete mixer.</summary>
public abstract class VtTrackMixer<TClip, TBinding> : VtTrackMixerBase<TClip>
    where TClip : VtClip
    where TBinding : SceneObject
{
    private List<VtGap<TClip>> _gaps = [];

    protected TBinding? TrackBinding { get; private set; }

    /// <summary>Frames evaluated since the playback started.</summary>
    protected int EvaluateCount { get; private set; }

    protected abstract LifecycleRules Rules { get; }

    /// <summary>Weighs clips by <see cref="VtClipBehaviour{TClip}.GetInputWeight"/> instead of by their mix curves.</summary>
    protected virtual bool UseCustomWeightCalculations => false;

    private bool CanEvaluate =>
        (TrackBinding is not null || Allows(LifecycleRules.AllowNullBindings))
        && (Clips.Length > 0 || Allows(LifecycleRules.AllowEmptyTrack));

    public sealed override void Evaluate(in TimelineFrame frame, object? binding)
    {
        // A destroyed object, or one of another type, counts as no binding.
        TrackBinding = binding is TBinding { IsDestroyed: false } bound ? bound : null;
        if (!CanEvaluate)
            return;
        if (EvaluateCount == 0)
        {
            // Built once a playback, before the start hook, and reused until the next start.
            _gaps = Allows(LifecycleRules.EvaluateGaps) ? VtGapUtil.CalculateGaps(Clips, frame.Duration) : [];
            OnPlaybackStart();
        }

        OnPreEvaluateFrame();
        foreach (var clip in Clips)
        {
            var clipTime = clip.PlaybackHeadToClipTime(frame.Time);
            var weight = UseCustomWeightCalculations
                ? clip.GetInputWeight(clipTime, frame.Duration)
                : clip.GetPlayerWeight(frame.Time);
            // A frame may pass without this call, so the post-frame hook must cope with nothing
            // gathered.
            if (weight > 0 || Allows(LifecycleRules.EvaluateClipsWithZeroWeight))
                OnEvaluateFrame(clip, weight, clipTime);
        }
        EvaluateGapAt(frame.Time);
        OnPostEvaluateFrame();
        EvaluateCount++;
    }

    public sealed override void Stop()
    {
        EvaluateCount = 0;
        // Judged by the binding that the last Evaluate stored; the count is reset even when the
        // hook is skipped.
        if (CanEvaluate)
            OnPlaybackStop();
    }

    protected virtual void OnPlaybackStart() { }

    protected virtual void OnPlaybackStop() { }

    protected abstract void OnPreEvaluateFrame();

    protected abstract void OnEvaluateFrame(VtClipBehaviour<TClip> clip, float clipWeight, double clipTime);

    /// <summary>Runs after the frame's clips, and so may replace what they produced.</summary>
    protected virtual void OnEvaluateGap(VtGap<TClip> gap, double playbackHead) { }

    protected abstract void OnPostEvaluateFrame();

    private bool Allows(LifecycleRules rule) => (Rules & rule) != 0;

    private void EvaluateGapAt(double time)
    {
        // The first gap that contains the time wins, so a shared edge is handled once.
        foreach (var gap in _gaps)
        {
            if (!gap.Contains(time))
                continue;
            OnEvaluateGap(gap, time);
            return;
        }
    }
}
