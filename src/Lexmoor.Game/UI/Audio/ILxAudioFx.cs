/*
 * Starts, stops and queries effects by id, and lets listeners subscribe to them.
 */
namespace LexmoorSolitaire;

/// <summary>Plays sound effects.</summary>
public interface ILxAudioFx
{
    bool IsPlaying(LxSoundId sfxId);
    void PlaySfx(LxSoundId sfxId);
    void StopSfx(LxSoundId sfxId);
    void AddSoundListener(LxSoundPlayedListener listener);
}
