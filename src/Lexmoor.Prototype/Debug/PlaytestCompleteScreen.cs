namespace LexmoorPrototype;

/// <summary>The thank-you at the end of a playtest session, opened from the developer screen.</summary>
public sealed class PlaytestCompleteScreen : PopupScreen<IPlaytestCompleteScreenViewModel>
{
    private readonly LxButton _home;

    public PlaytestCompleteScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Playtest complete",
                Kit.Hero(Art.Owl, 220),
                Kit.Text("Thank you for playing! That is all for this playtest.", TextStyle.Body),
                Kit.Button(Glyph.Home, "Home", Tone.Green, out _home)
            )
        );

    protected override void OnBind()
    {
        Bind(_home, OnHomePressed, soundsItself: true);
        Refresh();
    }

    private void Refresh() => ViewModel?.HaltLevelProgression();

    public void OnHomePressed()
    {
        ViewModel?.OnHome();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
