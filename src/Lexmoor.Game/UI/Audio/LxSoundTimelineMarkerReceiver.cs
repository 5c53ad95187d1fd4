/*
 * Turns a timeline's sound markers into effects, asking LxAudioLocator for the provider at each
 * marker.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the sound markers of the timelines on its node.</summary>
public sealed class LxSoundTimelineMarkerReceiver : Component, IMarkerReceiver
{
    private static readonly VtLogger Logger = new(nameof(LxSoundTimelineMarkerReceiver));

    public void OnMarker(TimelinePlayer origin, TimelineMarker marker)
    {
        // Other kinds of marker are passed over silently; only a sound marker with an unknown name
        // is logged.
        if (marker is not LxSoundTimelineMarker { SoundId: var name })
            return;
        if (LxSoundIds.TryParseName(name, out var sound))
            LxAudioLocator.Sfx.PlaySfx(sound);
        else
            Logger.Warn($"[Timeline Marker] Couldn't parse sound id {name}!");
    }
}
