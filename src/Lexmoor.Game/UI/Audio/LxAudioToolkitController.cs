namespace LexmoorSolitaire;

/// <summary>The game's audio provider: plays the recipes of content/sounds through the mixer, obeying the switches.</summary>
public sealed class LxAudioToolkitController : Component, ILxAudioController, ILxAudioMusic, ILxAudioFx
{
    public const string AssetName = "AudioToolkit";

    private const float MusicCrossFade = 0.8f;
    private const float MusicFadeOut = 0.3f;

    private readonly SoundBank _bank = LoadBank();
    private LxSoundPlayedListener? _soundPlayedListeners;
    private LxAudioSettingsChangedListener? _settingsChangedListeners;

    /// <summary>The last track asked for, kept while music is off so that switching it on resumes it.</summary>
    public LxMusicId? CurrentMusicTrack { get; private set; }

    public bool IsMusicOn { get; private set; } = true;
    public bool IsSoundOn { get; private set; } = true;

    public float GlobalVolume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    /// <summary>Makes the provider on a node that outlives every scene.</summary>
    public static LxAudioToolkitController Create() =>
        Stage.Persistent.AddChild(AssetName).Add<LxAudioToolkitController>();

    public static SoundBank LoadBank() => new(Path.Combine(Folders.Shipped, "sounds"));

    public void SetMusicOn(bool on, bool notifyListeners)
    {
        if (on == IsMusicOn)
            return;
        IsMusicOn = on;
        if (CurrentMusicTrack is { } track)
        {
            if (on)
                PlayMusicTrack(track);
            else
                StopMusicTrack(track);
        }
        if (notifyListeners)
            _settingsChangedListeners?.Invoke();
    }

    public void SetSoundOn(bool on, bool notifyListeners)
    {
        if (on == IsSoundOn)
            return;
        IsSoundOn = on;
        if (!on)
            Mixer.Stop(AudioChannel.Effects);
        if (notifyListeners)
            _settingsChangedListeners?.Invoke();
    }

    public void PauseAll(float fadeOut) => Mixer.Pause(fadeOut);

    public void UnpauseAll(float fadeIn) => Mixer.Resume(fadeIn);

    public void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener)
    {
        _settingsChangedListeners -= listener;
        _settingsChangedListeners += listener;
    }

    public void PlayMusicTrack(LxMusicId trackId)
    {
        CurrentMusicTrack = trackId;
        if (IsMusicOn && ClipOf(trackId) is { } clip)
            Mixer.PlayMusic(clip, fadeSeconds: MusicCrossFade);
    }

    public void StopMusicTrack(LxMusicId trackId) => Mixer.Stop(AudioChannel.Music, MusicFadeOut);

    public bool IsPlaying(LxMusicId trackId) => ClipOf(trackId) is { } clip && Mixer.IsPlaying(clip);

    public bool IsPlaying(LxSoundId sfxId) => ClipOf(sfxId) is { } clip && Mixer.IsPlaying(clip);

    public void PlaySfx(LxSoundId sfxId)
    {
        if (IsSoundOn && ClipOf(sfxId) is { } clip)
            Mixer.PlayEffect(clip);
        _soundPlayedListeners?.Invoke(sfxId);
    }

    public void StopSfx(LxSoundId sfxId)
    {
        if (ClipOf(sfxId) is { } clip)
            Mixer.Stop(clip);
    }

    public void AddSoundListener(LxSoundPlayedListener listener) => _soundPlayedListeners += listener;

    // Effects must be ready the moment they are asked for; music may fade in a little late.
    protected override void OnAwake() =>
        Mixer.Preload([.. Enum.GetValues<LxSoundId>().Select(id => ClipOf(id)).OfType<AudioClip>()]).Forget();

    private AudioClip? ClipOf(Enum id) => _bank.Find(id.ToString());
}
