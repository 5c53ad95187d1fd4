namespace LexmoorSolitaire;

/// <summary>The game's audio provider, which also tells listeners of every sound and every change of the switches.</summary>
public sealed class LxAudioToolkitController : LxAudioProvider
{
    public const string AssetName = "AudioToolkit";

    private LxSoundPlayedListener? _soundPlayedListeners;
    private LxAudioSettingsChangedListener? _settingsChangedListeners;

    /// <summary>Makes the provider on a node that outlives every scene.</summary>
    public static LxAudioToolkitController Create() =>
        Stage.Persistent.AddChild(AssetName).Add<LxAudioToolkitController>();

    public override void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener)
    {
        _settingsChangedListeners -= listener;
        _settingsChangedListeners += listener;
    }

    public override void AddSoundListener(LxSoundPlayedListener listener) => _soundPlayedListeners += listener;

    public override void PlaySfx(LxSoundId sfxId)
    {
        base.PlaySfx(sfxId);
        _soundPlayedListeners?.Invoke(sfxId);
    }

    protected override void OnSettingsChanged() => _settingsChangedListeners?.Invoke();
}
