namespace LexmoorSolitaire;

/// <summary>Silences the game for the length of a full-screen ad.</summary>
/// <param name="deviceMuted">Whether the machine itself plays no sound; by default, when it has no sound device.</param>
public sealed class AdSoundControl(ILxAudioController audio, AdsVolumeControl policy, Func<bool>? deviceMuted = null)
{
    private const float StopSoundDuration = 0.25f;
    private const float RestartSoundDuration = 0.5f;
    private const float LongestFadeStep = 0.03f;

    private Fade? _fade;

    private readonly Func<bool> _deviceMuted = deviceMuted ?? (() => !Mixer.HasOutput);

    public bool ShouldMuteAds() =>
        _deviceMuted()
        || policy switch
        {
            AdsVolumeControl.AlwaysOff => true,
            AdsVolumeControl.TieToMusicSetting => !audio.IsMusicOn,
            AdsVolumeControl.TieToSfxSetting => !audio.IsSoundOn,
            AdsVolumeControl.TieToAllGameAudio => !audio.IsMusicOn && !audio.IsSoundOn,
            AdsVolumeControl.TieToAnyGameAudio => !audio.IsMusicOn || !audio.IsSoundOn,
            _ => false,
        };

    /// <summary>Runs the show in silence, and brings the sound back however it ends.</summary>
    public async Task<T> InSilence<T>(Func<Task<T>> show)
    {
        var (musicOn, soundOn, volume) = await StopSounds();
        try
        {
            return await show();
        }
        finally
        {
            RestartSounds(musicOn, soundOn, volume);
        }
    }

    // Listeners are not told of these switches: they are not the player's choice, and must not mute the ad.
    public async Task<(bool MusicOn, bool SoundOn, float Volume)> StopSounds()
    {
        // The sound may still be on its way back from the last ad.
        var saved = (audio.IsMusicOn, audio.IsSoundOn, _fade?.To ?? audio.GlobalVolume);
        await FadeVolumeTo(0, StopSoundDuration);
        audio.SetMusicOn(false, notifyListeners: false);
        audio.SetSoundOn(false, notifyListeners: false);
        return saved;
    }

    public void RestartSounds(bool musicOn, bool soundOn, float volume)
    {
        audio.SetMusicOn(musicOn, notifyListeners: false);
        audio.SetSoundOn(soundOn, notifyListeners: false);
        FadeVolumeTo(volume, RestartSoundDuration).Forget();
    }

    /// <summary>A later fade takes over from this one.</summary>
    public async Task FadeVolumeTo(float to, float duration)
    {
        var fade = _fade = new Fade(to);
        await VtMotorPhase.Update;
        var speed = Math.Abs(to - audio.GlobalVolume) / duration;
        var deadline = Time.UnscaledElapsed + 5 * duration;
        while (Time.UnscaledElapsed < deadline && !MathUtil.Approximately(audio.GlobalVolume, to))
        {
            await VtMotorPhase.Update;
            if (_fade != fade)
                return;
            var step = Math.Min(Time.UnscaledDelta, LongestFadeStep) * speed;
            audio.GlobalVolume = MathUtil.MoveTowards(audio.GlobalVolume, to, step);
        }
        if (_fade == fade)
            (audio.GlobalVolume, _fade) = (to, null);
    }

    private sealed class Fade(float to)
    {
        public float To => to;
    }
}
