/*
 * Keeps the music and sound switches apart from pausing and volume; notifyListeners decides
 * whether a switch is reported to the settings listeners.
 */
namespace LexmoorSolitaire;

/// <summary>The switches and the volume of all audio.</summary>
public interface ILxAudioController
{
    float GlobalVolume { get; set; }
    bool IsMusicOn { get; }
    bool IsSoundOn { get; }

    void SetMusicOn(bool on, bool notifyListeners);
    void SetSoundOn(bool on, bool notifyListeners);
    void PauseAll(float fadeOut);
    void UnpauseAll(float fadeIn);
    void AddAudioSettingsChangedListener(LxAudioSettingsChangedListener listener);
}
