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

    // Holding the level is not built, so asking for it fails each time the screen opens. The failure is logged as the
    // error it is; letting it out of the bind would stop the transition with the screen half open.
    private void Refresh()
    {
        try
        {
            ViewModel?.HaltLevelProgression();
        }
        catch (NotSupportedException error)
        {
            Log.Exception(error);
        }
    }

    public void OnHomePressed()
    {
        ViewModel?.OnHome();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
