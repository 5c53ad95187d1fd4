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

    // The level is not held yet; the screen says so in the log and stays usable rather than failing each time it opens.
    private void Refresh()
    {
        try
        {
            ViewModel?.HaltLevelProgression();
        }
        catch (NotSupportedException error)
        {
            Log.Warning(error.Message);
        }
    }

    public void OnHomePressed()
    {
        ViewModel?.OnHome();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
