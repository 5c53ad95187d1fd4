namespace LexmoorPrototype;

/// <summary>The settings panel's view model: music and sound, and the how-to-play screen.</summary>
public sealed class MainMenuSettingsScreenViewModel : LXVViewModel
{
    protected override void OnBind() { }

    public void InitMusicButton(MusicButton button) => button.Init(Persist.AppSettings);

    public void InitSoundButton(SoundButton button) => button.Init(Persist.AppSettings);

    public void ShowTips() => Transition(TransitionCode.GameExplanation);
}
