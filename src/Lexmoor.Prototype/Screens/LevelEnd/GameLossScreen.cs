/*
 * Lays out the loss dialog once, and OnBind fills it from values the view model has already sorted
 * and formatted in part. The two buttons hand over to the view model, which restarts the level or
 * leaves for the main menu. Retrying may be held up by a lack of hearts, so the view model reports
 * back whether the level restarted and the screen picks its sounds from that.
 */
namespace LexmoorPrototype;

/// <summary>Says the level was lost, with its best words and the cards collected, and offers to try again or go home.</summary>
public sealed class GameLossScreen : PopupScreen<GameLossScreenViewModel>
{
    private readonly Label _levelLabel;
    private readonly Label _cardsText;
    /// <summary>
    /// The whole inset with its heading, so that hiding it leaves no empty frame.
    /// </summary>
    private readonly Node _bestWords;
    private readonly Label _bestWordsText;
    private readonly Label _bestScoresText;
    private readonly LxButton _continue;
    private readonly LxButton _quit;

    public Label LevelLabel => _levelLabel;
    public Label CardsText => _cardsText;
    public Node HomeButton => _quit.Node;

    public GameLossScreen() =>
        LayoutPopup(
            Kit.Dialog(
                DialogStyle.Standard,
                "Level lost",
                Kit.Row(
                        Kit.Hero(Art.HeartBroken, 200),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Text("Level", TextStyle.Body).Sized(160, 56),
                                        Kit.Text(out _levelLabel, TextStyle.Strong).Sized(160, 56)
                                    )
                                    .Spaced(8),
                                Kit.Row(
                                        Kit.Text("Cards", TextStyle.Body).Sized(160, 56),
                                        Kit.Text(out _cardsText, TextStyle.Strong).Sized(160, 56)
                                    )
                                    .Spaced(8)
                            )
                            .Spaced(4)
                    )
                    .Spaced(32),
                Kit.Inset(
                        Kit.Column(
                                Kit.Text("Best words", TextStyle.Strong),
                                Kit.Row(
                                        Kit.Text(out _bestWordsText, TextStyle.Body.Left).Sized(360),
                                        Kit.Text(out _bestScoresText, TextStyle.Body.Right).Sized(160)
                                    )
                                    .Spaced(24)
                            )
                            .Spaced(8)
                            .Padded(24, 16)
                    )
                    .As(out _bestWords),
                Kit.Row(
                    Kit.Button(Glyph.Home, "Quit", Tone.Red, out _quit),
                    Kit.Button(Glyph.Refresh, "Try again", Tone.Green, out _continue)
                )
            )
        );

    protected override void OnBind()
    {
        // Without a view model nothing is filled in and neither button is bound.
        if (ViewModel is not { } model)
            return;
        HomeButton.SetActive(model.ShowMainMenuButton);
        // The stored number counts from zero, so 4 shows as 5.
        LevelLabel.Text = Utilities.FormatNumber(model.CompletedLevelNumber + 1);
        // Reads as collected out of needed, such as 12/30.
        CardsText.Text =
            $"{Utilities.FormatNumber(model.NumCardsCollected)}/{Utilities.FormatNumber(model.NumCardsNeeded)}";
        // The list holds all the words made, while the texts below hold only the top NumBestWords
        // of them; either way, no words means no panel.
        _bestWords.SetActive(model.BestWords.Count > 0);
        // The view model ends each word with a line break, and the last one would add an empty
        // line.
        _bestWordsText.Text = model.BestWordsText.TrimEnd('\n');
        // Words and scores are separate columns that match line by line, since both are built from
        // the same sorted list. With scores disabled the column is blank and the words remain.
        _bestScoresText.Text = model.ScoresEnabled ? model.BestScoresText.TrimEnd('\n') : "";
        Bind(_continue, OnContinuePressed, soundsItself: true);
        Bind(_quit, OnQuitPressed, soundsItself: true);
    }

    public void OnContinuePressed()
    {
        if (ViewModel is not { } model)
            return;
        // True means the level restarted at once. False means no heart was left and the hearts
        // popup took over, so only a plain click sounds; a retry made later from that popup does
        // not come back through here.
        if (model.OnContinue())
        {
            GameBoard.PlaySound(LxSoundId.LevelStart);
            GameBoard.PlaySound(LxSoundId.CloseScreen);
        }
        else
            GameBoard.PlaySound(LxSoundId.ButtonClick);
    }

    public void OnQuitPressed()
    {
        // The view model stops any running tutorial and starts the menu music, so this adds only
        // the closing sound.
        ViewModel?.OnQuit();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
