using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What the end of a playtest answers.</summary>
public interface IPlaytestCompleteScreenViewModel
{
    void HaltLevelProgression();
    void OnHome();
}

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
        Bind(_home, OnHomePressed);
        Refresh();
    }

    private void Refresh() => ViewModel?.HaltLevelProgression();

    public void OnHomePressed()
    {
        ViewModel?.OnHome();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}

/// <summary>The playtest screen's view model: home leads back.</summary>
public sealed class PlayTestCompleteScreenViewModel : LXVViewModel, IPlaytestCompleteScreenViewModel
{
    protected override void OnBind() { }

    // Holding the player's level for the next session is not built; the screen says so in the log and stays usable.
    public void HaltLevelProgression() =>
        Log.Warning("Setting of current level for Playtest screen is currently non functional");

    public void OnHome() => Transition(TransitionCode.Back);
}
