/*
 * Saves the music choice first, then passes the value read back from the settings to the audio
 * controller. Without a settings controller it reads as off and SetMusicOn does nothing.
 */
namespace LexmoorPrototype;

public sealed class MusicButton() : AudioSettingButton(Glyph.Music, "Music")
{
    protected override bool IsOn => SettingsSaveController?.MusicOn ?? false;

    protected override void SetOn(bool on) => SetMusicOn(on);

    public void SetMusicOn(bool on)
    {
        if (SettingsSaveController is not { } settings)
            return;
        settings.SetMusicOn(on);
        LxAudioLocator.AudioController.SetMusicOn(settings.MusicOn, notifyListeners: true);
        GameBoard.PlaySound(LxSoundId.UiToggle);
    }
}
