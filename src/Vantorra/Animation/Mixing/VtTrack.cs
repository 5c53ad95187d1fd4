namespace Vantorra;

/// <summary>A timeline track whose clips are all of one kind.</summary>
public abstract class VtTrack<TClip> : TimelineTrack
    where TClip : VtClip
{
    /// <summary>Places a clip and returns it, so that its mixing and extrapolation can be set.</summary>
    public TimelineClip Add(TClip asset, double start = 0, double? duration = null)
    {
        var clip = new TimelineClip(asset, start, duration ?? asset.DefaultDuration);
        Clips.Add(clip);
        return clip;
    }

    public virtual string? GetClipDisplayName(TClip clip) => null;

    public sealed override TrackMixer CreateMixer()
    {
        foreach (var clip in Clips)
            clip.DisplayName = GetClipDisplayName((TClip)clip.Asset!) ?? clip.DisplayName;
        var mixer = NewMixer();
        mixer.Clips = [.. Clips.Select(clip => new VtClipBehaviour<TClip>(clip))];
        return mixer;
    }

    protected abstract VtTrackMixerBase<TClip> NewMixer();
}
