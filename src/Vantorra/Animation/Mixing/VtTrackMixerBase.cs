namespace Vantorra;

/// <summary>A mixer of one kind of clip, whatever it is bound to.</summary>
public abstract class VtTrackMixerBase<TClip> : TrackMixer
    where TClip : VtClip
{
    protected internal VtClipBehaviour<TClip>[] Clips { get; internal set; } = [];
}
