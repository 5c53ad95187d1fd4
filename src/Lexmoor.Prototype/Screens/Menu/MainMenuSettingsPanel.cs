/*
 * Shows the settings dialog and connects its controls. The two buttons are hooked up on binding,
 * while the music and sound switches go through InitButtons, which has the view model initialise
 * them with the saved app settings. That happens on binding and again on each screen transition.
 */
namespace LexmoorPrototype;

/// <summary>The settings panel: how to play, the privacy policy, and the music and sound switches.</summary>
public sealed class MainMenuSettingsPanel : FixtureView<MainMenuSettingsScreenViewModel>
{
    private readonly LxButton _howToPlayButton;
    private readonly LxButton _privacyPolicyButton;
    private readonly MusicButton _musicButton;
    private readonly SoundButton _soundButton;

    public MainMenuSettingsPanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                    DialogStyle.Standard,
                    "Settings",
                    Kit.View(out _musicButton),
                    Kit.View(out _soundButton),
                    Kit.Row(
                        Kit.Button(Glyph.Help, "Tips", Tone.Blue, out _howToPlayButton),
                        Kit.Button(Glyph.Shield, "Privacy", Tone.Blue, out _privacyPolicyButton)
                    )
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is null)
            return;
        ScreenButtons.Bind(_howToPlayButton, ShowTips);
        ScreenButtons.Bind(_privacyPolicyButton, ShowPrivacyPolicy);
        InitButtons();
    }

    /// <summary>
    /// The main menu calls this whichever tab it is moving to, so the switches are set up again
    /// even when another panel is chosen.
    /// </summary>
    public void OnScreenTransition(UIStateContextMainMenuTab tabContext) => InitButtons();

    private void InitButtons()
    {
        // A transition may arrive while no view model is bound; the switches are then left as they
        // are.
        if (ViewModel is not { } model)
            return;
        model.InitMusicButton(_musicButton);
        model.InitSoundButton(_soundButton);
    }

    public void ShowTips() => ViewModel?.ShowTips();

    /// <summary>
    /// Needs nothing from the view model, unlike the tips, which are opened by a transition.
    /// </summary>
    public void ShowPrivacyPolicy() => GameLinks.OpenPrivacyPolicy();
}
