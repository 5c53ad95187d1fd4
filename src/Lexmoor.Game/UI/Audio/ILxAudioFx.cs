namespace LexmoorSolitaire;

/// <summary>Hears every sound effect that is asked for, also while sound is off.</summary>
public delegate void LxSoundPlayedListener(LxSoundId sfxId);

/// <summary>Plays sound effects.</summary>
public interface ILxAudioFx
{
    bool IsPlaying(LxSoundId sfxId);
    void PlaySfx(LxSoundId sfxId);
    void StopSfx(LxSoundId sfxId);
    void AddSoundListener(LxSoundPlayedListener listener);
}
