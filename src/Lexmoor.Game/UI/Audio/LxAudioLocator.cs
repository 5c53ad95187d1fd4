/*
 * Holds one provider behind three interfaces, so that callers reach effects, music or settings
 * without knowing its class. RegisterProvider swaps all three together, and the end of a run puts
 * the silent one back. Read the properties at each use: a kept reference stays with the old
 * provider, and a listener added to the silent one is dropped.
 */
namespace LexmoorSolitaire;

/// <summary>Hands out the game's audio provider. Until one is registered, requests go to a silent stand-in.</summary>
public static class LxAudioLocator
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in textual order, and the three
    /// would otherwise start as null.
    /// </summary>
    private static readonly SilentAudio Silence = new();

    static LxAudioLocator() => Runtime.Stopped += ManualDomainReload;

    public static ILxAudioFx Sfx { get; private set; } = Silence;
    public static ILxAudioMusic Music { get; private set; } = Silence;
    public static ILxAudioController AudioController { get; private set; } = Silence;

    public static void RegisterProvider<T>(T provider)
        where T : class, ILxAudioFx, ILxAudioMusic, ILxAudioController =>
        (Sfx, Music, AudioController) = (provider, provider, provider);

    /// <summary>Forgets the provider, for a fresh start within the same process.</summary>
    public static void ManualDomainReload() => RegisterProvider(Silence);

    private sealed class SilentAudio : ILxAudioFx, ILxAudioMusic, ILxAudioController
    {
        /// <summary>
        /// Keeps the value it is given, unlike the switches below, but does not hand it on to the
        /// provider registered next.
        /// </summary>
        public float GlobalVolume { get; set; } = 1;
        public bool IsMusicOn => false;
        public bool IsSoundOn => false;

        public bool IsPlaying(LxSoundId sfxId) => false;

        public void PlaySfx(LxSoundId sfxId) { }

        public void StopSfx(LxSoundId sfxId) { }

        public void AddSoundListener(LxSoundPlayedListener listener) { }

        public void PlayMusicTrack(LxMusicId trackId) { }

        public void StopMusicTrack(LxMusicId trackId) { }

        public void FadeOutMusic(float seconds) { }

        public void SetMusicOn(bool on, bool notifyListeners) { }

        public void SetSoundOn(bool on, bool notifyListeners) { }

        public void PauseAll(float fadeOut) { }

        public void UnpauseAll(float fadeIn) { }

        public void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener) { }
    }
}
