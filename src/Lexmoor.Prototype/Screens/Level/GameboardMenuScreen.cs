/*
 * Builds the pause dialog and passes each press on to the view model, which decides where it
 * leads. Restart and Home do not act at once: the view model opens the confirm screen and hands it
 * the action to run. The audio buttons are set up by the view model from the saved app settings.
 */
namespace LexmoorPrototype;

/// <summary>The level's pause menu: read the tips, restart, leave for the main menu, and the audio switches; the close
/// button goes back to the level.</summary>
public sealed class GameboardMenuScreen : PopupScreen<GameboardMenuScreenViewModel>
{
    private readonly MusicButton _musicButton;
    private readonly SoundButton _soundButton;
    private readonly LxButton _tips;
    private readonly LxButton _restart;
    private readonly LxButton _home;
    private readonly LxButton _back;

    public Node ToHomeButton => _home.Node;

    public GameboardMenuScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Paused",
                out _back,
                Kit.View(out _musicButton),
                Kit.View(out _soundButton),
                Kit.Row(
                    Kit.Button(Glyph.Refresh, "Restart", Tone.Blue, out _restart),
                    Kit.Button(Glyph.Home, "Home", Tone.Red, out _home)
                ),
                Kit.TextButton("How to play", out _tips)
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        ToHomeButton.SetActive(model.ShowHomeButton);
        // The audio buttons get no click handler here; Init ties them to the settings.
        model.InitMusicButton(_musicButton);
        model.InitSoundButton(_soundButton);
        BindClose(_back, BackPressed, soundsItself: true);
        Bind(_tips, ShowTipsPressed);
        Bind(_restart, RestartButtonPressed);
        Bind(_home, QuitToHomePressed);
    }

    private void BackPressed()
    {
        ViewModel?.OnBack();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    public void ShowTipsPressed() => ViewModel?.ShowTips();

    /// <summary>
    /// The heart is spent only after confirming. With 2 hearts, 1 is left and the level restarts at
    /// once; with 1, none is left and the hearts popup comes before the restart.
    /// </summary>
    public void RestartButtonPressed() => ViewModel?.OnRestart();

    public void QuitToHomePressed() => ViewModel?.OnHome();
}
