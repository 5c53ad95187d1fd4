/*
 * Saves the sound choice first, then passes the value read back from the settings to the audio
 * controller, and only then plays the toggle sound, under the new setting.
 */
namespace LexmoorPrototype;

public sealed class SoundButton() : AudioSettingButton(Glyph.Sound, "Sound")
{
    protected override bool IsOn => SettingsSaveController?.SoundOn ?? false;

    protected override void SetOn(bool on) => SetSoundOn(on);

    public void SetSoundOn(bool on)
    {
        if (SettingsSaveController is not { } settings)
            return;
        settings.SetSoundOn(on);
        LxAudioLocator.AudioController.SetSoundOn(settings.SoundOn, notifyListeners: true);
        GameBoard.PlaySound(LxSoundId.UiToggle);
    }
}
