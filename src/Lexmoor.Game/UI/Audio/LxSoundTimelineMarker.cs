namespace LexmoorSolitaire;

/// <summary>A sound effect on a timeline, named like a member of <see cref="LxSoundId"/>.</summary>
public sealed record LxSoundTimelineMarker(double Time, string SoundId) : TimelineMarker(Time);

/// <summary>The track that holds a timeline's sound markers.</summary>
public sealed class LxSoundTimelineMarkerTrack(params IEnumerable<LxSoundTimelineMarker> markers)
    : MarkerTrack(markers);

/// <summary>Plays the sound markers of the timelines on its node.</summary>
public sealed class LxSoundTimelineMarkerReceiver : Component, IMarkerReceiver
{
    private static readonly VtLogger Logger = new(nameof(LxSoundTimelineMarkerReceiver));

    public void OnMarker(TimelinePlayer origin, TimelineMarker marker)
    {
        if (marker is not LxSoundTimelineMarker { SoundId: var name })
            return;
        if (LxSoundIds.TryParseName(name, out var sound))
            LxAudioLocator.Sfx.PlaySfx(sound);
        else
            Logger.Warn($"[Timeline Marker] Couldn't parse sound id {name}!");
    }
}
