namespace Vantorra;

/// <summary>
/// Blends a frame's clips with the value that the property had when playback started. Nothing is restored at the end.
/// </summary>
public abstract class VtTweenValueMixer<TData, TBinding> : VtTweenTrackMixer<TData, TBinding>
    where TData : VtTweenValueData
    where TBinding : SceneObject
{
    private Vector4 _startValue;
    private Vector4? _mixedValue;
    private Vector4 _mask;

    protected abstract Vector4 GetValueFromBinding(TBinding binding);

    protected abstract void ApplyValueToBinding(TBinding binding, Vector4 value);

    /// <summary>What the axes that a clip leaves alone hold now, as they are stored; the read by default.</summary>
    protected virtual Vector4 GetCurrentValue(TBinding binding) => GetValueFromBinding(binding);

    protected override void OnPlaybackStart() =>
        _startValue = TrackBinding is { } binding ? GetValueFromBinding(binding) : default;

    protected override void OnPreEvaluateFrame() => _mixedValue = null;

    protected override void OnEvaluateFrame(VtClipBehaviour<VtTweenClip<TData>> clip, float clipWeight, double clipTime)
    {
        var data = clip.Asset.Data;
        _mask = data.ChannelMask;
        // The start value enters once, with whatever weight the frame's first clip leaves over.
        _mixedValue ??= (1 - clipWeight) * _startValue;
        _mixedValue += clipWeight * data.ChannelsAt(data.Progress(clip.NormalizeClipTime(clipTime)));
    }

    protected override void OnEvaluateGap(VtGap<VtTweenClip<TData>> gap, double playbackHead)
    {
        // A vector or a colour starts every gap frame from what the property holds now, and goes back to it where
        // neither clip reaches, even in a frame that a clip's edge shares with the gap; a number or a point keeps
        // what the clips gave it.
        var current =
            (gap.LeftClip ?? gap.RightClip)?.Asset.Data is { KeepsClipValueInGaps: false }
            && TrackBinding is { } binding
                ? GetValueFromBinding(binding)
                : (Vector4?)null;
        if (VtGapUtil.Extrapolate(gap, playbackHead) is { Clip.Data: var data } reach)
        {
            _mask = ((gap.LeftClip ?? gap.RightClip)?.Asset.Data ?? data).ChannelMask;
            _mixedValue = data.ChannelsAt(reach.IsHeld ? reach.Time : data.Progress(reach.Time));
        }
        else if (current is { } value)
            _mixedValue = value;
    }

    protected override void OnPostEvaluateFrame()
    {
        if (_mixedValue is not { } value || TrackBinding is not { } binding)
            return;
        ApplyValueToBinding(
            binding,
            _mask == Vector4.One ? value : Vector4.Lerp(GetCurrentValue(binding), value, _mask)
        );
    }
}
