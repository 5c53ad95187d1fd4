/*
 * Serves two questions, quit or restart, with one dialog that holds both ribbons and both buttons.
 * The constructor builds everything, and OnBind switches on the half that matches the view model's
 * mode. What confirming does is not decided here: both buttons run the action the view model
 * holds, which falls back to giving the level up.
 */
namespace LexmoorPrototype;

/// <summary>Asks whether to give up or restart the level, either of which costs a heart.</summary>
public sealed class GameQuitConfirmScreen : PopupScreen<GameQuitConfirmScreenViewModel>
{
    private readonly Node _lostWordsSection;
    private readonly Label _lostWords;
    private readonly Node _noLostWordsSection;
    private readonly LxButton _quit;
    private readonly LxButton _restart;
    private readonly LxButton _back;

    public Node QuitButton => _quit.Node;
    public Node RestartButton => _restart.Node;
    public Node BackButton => _back.Node;
    /// <summary>
    /// Both headers are made in the constructor; OnBind shows one and hides the other.
    /// </summary>
    public Node QuitHeader { get; }
    public Node RestartHeader { get; }
    public Node LostWordsSection => _lostWordsSection;
    public Node NoLostWordsSection => _noLostWordsSection;

    public GameQuitConfirmScreen()
    {
        var dialog = Kit.Dialog(
            "Quit level?",
            out _back,
            Kit.Hero(Art.HeartBroken, 200),
            Kit.Column(
                    Kit.Text("If you leave now, you lose a heart and the lost words you found:", TextStyle.Body),
                    Kit.Text(out _lostWords, TextStyle.Strong)
                )
                .Spaced(8)
                .As(out _lostWordsSection),
            Kit.Text("If you leave now, you lose a heart.", TextStyle.Body).As(out _noLostWordsSection),
            Kit.Row(Kit.Button("Quit", Tone.Red, out _quit), Kit.Button("Restart", Tone.Red, out _restart))
        );
        // The dialog asks one of two questions, each under a ribbon of its own.
        QuitHeader = dialog.Children[0].Named("QuitHeader");
        // Copies size and position from the quit ribbon so that the two occupy the same place,
        // which means QuitHeader must be set first. It relies on the dialog's first child being
        // its title ribbon.
        RestartHeader = Kit.Ribbon("Restart level?", width: QuitHeader.Width, height: QuitHeader.Height)
            .Floating()
            .At(Anchor.Top, QuitHeader.AnchoredPosition.X, QuitHeader.AnchoredPosition.Y)
            .Named("RestartHeader");
        dialog.Containing(RestartHeader);
        // Sets the new ribbon directly after the quit ribbon among the dialog's children, wherever
        // Containing put it.
        RestartHeader.SiblingIndex = QuitHeader.SiblingIndex + 1;
        LayoutPopup(dialog);
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        Bind(_quit, Confirm, soundsItself: true);
        Bind(_restart, Confirm, soundsItself: true);
        BindClose(_back, Back, soundsItself: true);
        // Any mode other than Quit is treated as a restart.
        var quitting = model.ScreenMode == GameQuitConfirmScreenMode.Quit;
        QuitHeader.SetActive(quitting);
        RestartHeader.SetActive(!quitting);
        QuitButton.SetActive(quitting);
        RestartButton.SetActive(!quitting);
        // These two sections depend on the found words alone, not on the mode, so both questions
        // share them.
        LostWordsSection.SetActive(model.HasFoundWords);
        NoLostWordsSection.SetActive(!model.HasFoundWords);
        // With no found words this is an empty string inside the hidden section; two words are
        // joined as "FERN, MOSS".
        _lostWords.Text = string.Join(", ", model.FoundWords.Select(word => word.Word.ToUpperInvariant()));
    }

    private void Confirm()
    {
        // The action runs to its end, including any transition it makes, before the closing sound
        // starts.
        ViewModel?.OnConfirmAction?.Invoke();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    private void Back()
    {
        ViewModel?.OnBack();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
