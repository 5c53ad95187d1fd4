using System.Collections.Concurrent;

namespace LexmoorSolitaire;

/// <summary>Plays the recipes of content/sounds through the mixer, by name, obeying the music and sound switches.</summary>
public abstract class LxAudioProvider : Component, ILxAudioController, ILxAudioMusic, ILxAudioFx
{
    private static readonly ConcurrentDictionary<LxSoundId, string> SoundNames = new();

    private readonly SoundBank _bank = LoadBank();

    /// <summary>The last track asked for, kept while music is off so that switching it on resumes it.</summary>
    private string? _currentMusicTrack;

    public bool IsMusicOn { get; private set; } = true;
    public bool IsSoundOn { get; private set; } = true;

    public float GlobalVolume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    public static SoundBank LoadBank() => new(Path.Combine(Folders.Shipped, "sounds"));

    public void SetMusicOn(bool on, bool notifyListeners)
    {
        if (on == IsMusicOn)
            return;
        IsMusicOn = on;
        if (!on)
            StopMusic();
        else if (_currentMusicTrack is not null)
            PlayMusic(_currentMusicTrack);
        if (notifyListeners)
            OnSettingsChanged();
    }

    public void SetSoundOn(bool on, bool notifyListeners)
    {
        if (on == IsSoundOn)
            return;
        IsSoundOn = on;
        if (!on)
            Mixer.Stop(AudioChannel.Effects);
        if (notifyListeners)
            OnSettingsChanged();
    }

    public void PauseAll(float fadeOut) => Mixer.Pause(fadeOut);

    public void UnpauseAll(float fadeIn) => Mixer.Resume(fadeIn);

    public void PlayMusicTrack(LxMusicId trackId) => PlayMusic(trackId.ToString());

    public void StopMusicTrack(LxMusicId trackId) => StopMusic();

    public void FadeOutMusic(float seconds) => Mixer.Stop(AudioChannel.Music, seconds);

    public bool IsPlaying(LxMusicId trackId) => IsItemPlaying(trackId.ToString());

    public bool IsPlaying(LxSoundId sfxId) => IsItemPlaying(NameOf(sfxId));

    // Nearly every tap plays an effect; naming it through ToString would box the id each time.
    private static string NameOf(LxSoundId sfxId) => SoundNames.GetOrAdd(sfxId, static id => id.ToString());

    public virtual void PlaySfx(LxSoundId sfxId) => PlayEffect(NameOf(sfxId));

    public void StopSfx(LxSoundId sfxId) => StopItem(NameOf(sfxId));

    public abstract void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener);

    public abstract void AddSoundListener(LxSoundPlayedListener listener);

    protected static void StopMusic() => Mixer.Stop(AudioChannel.Music);

    // Effects must be ready the moment they are asked for; music may start a little late.
    protected override void OnAwake() =>
        Mixer.Preload(Enum.GetNames<LxSoundId>().Select(_bank.Find).OfType<AudioClip>()).Forget();

    protected virtual void OnSettingsChanged() { }

    protected void PlayMusic(string name)
    {
        _currentMusicTrack = name;
        if (IsMusicOn && _bank.Find(name) is { } clip)
            Mixer.PlayMusic(clip);
    }

    protected void PlayEffect(string name)
    {
        if (IsSoundOn && _bank.Find(name) is { } clip)
            Mixer.PlayEffect(clip);
    }

    protected bool IsItemPlaying(string name) => _bank.Find(name) is { } clip && Mixer.IsPlaying(clip);

    protected void StopItem(string name)
    {
        if (_bank.Find(name) is { } clip)
            Mixer.Stop(clip);
    }
}
