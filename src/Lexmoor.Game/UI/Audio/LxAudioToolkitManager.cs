/*
 * Adds overloads that take names as text and pass them to the base class's protected methods, so
 * the music and sound switches still apply. A name that the bank does not know plays nothing.
 */
namespace LexmoorSolitaire;

/// <summary>The prototype's audio provider: it also takes sounds by name, and has neither listeners nor haptics.</summary>
public sealed class LxAudioToolkitManager : LxAudioProvider
{
    public bool IsHapticsOn => false;
    public LxHapticsController? Haptics => null;

    public void SetHapticsOn(bool on) { }

    public void PlayMusicTrack(string trackId) => PlayMusic(trackId);

    public void StopMusicTrack(string trackId) => StopMusic();

    public bool IsPlaying(string sfxId) => IsItemPlaying(sfxId);

    public void PlaySfx(string sfxId) => PlayEffect(sfxId);

    public void StopSfx(string sfxId) => StopItem(sfxId);

    /// <summary>
    /// Drops the listener without an error, so a subscriber such as LxHapticsController hears
    /// nothing from this provider.
    /// </summary>
    public override void AddSoundListener(LxSoundPlayedListener listener) { }

    public override void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener) =>
        throw new NotSupportedException("The prototype's audio provider does not report its settings.");
}
