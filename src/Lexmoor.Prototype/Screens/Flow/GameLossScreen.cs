/*
 * Tells the player how a level was lost and takes the choice to retry or quit. The game screen
 * builds a LossScreenTransitionContext from the simulation and passes it with the transition; the
 * view model copies it into its properties on binding, sorting the words and joining the best into
 * two texts, and the screen then fills its labels from those. The buttons call back into the view
 * model, which does the transitions, while the screen plays the sounds. Level numbers are
 * zero-based throughout and gain 1 only where they are shown.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What the loss screen reads of the lost level.</summary>
public interface ILossScreenTransitionContext : ITransitionContext
{
    /// <summary>
    /// Holds the simulation's current level, the one just lost, counted from 0.
    /// </summary>
    int CompletedLevelNumber { get; }
    /// <summary>
    /// May be in any order, as the view model sorts its own copy; null counts as no words.
    /// </summary>
    IReadOnlyList<WordSubmission>? BestWords { get; }
    bool ScoresEnabled { get; }
    int NumCardsCollected { get; }
    /// <summary>
    /// Zero means the level has no goal of cards, and the screen then hides the cards row.
    /// </summary>
    int NumCardsNeeded { get; }
    /// <summary>
    /// The simulation's loss sets this when some bomb card's timer is below zero; a bomb standing
    /// at exactly 0 does not count.
    /// </summary>
    bool BombLoss { get; }
}

/// <summary>The lost level: its words, the cards it collected of those needed, and whether a bomb ended it.</summary>
public sealed record LossScreenTransitionContext(
    int CompletedLevelNumber,
    string LevelId,
    bool BombLoss,
    IReadOnlyList<WordSubmission>? BestWords = null,
    bool ScoresEnabled = false,
    int NumCardsCollected = 0,
    int NumCardsNeeded = 0
) : ILossScreenTransitionContext
{
    /// <summary>The loss of the simulation's level as it stands.</summary>
    public static LossScreenTransitionContext Of(GameSim sim) =>
        new(
            sim.CurrentLevelNumber,
            sim.Config.Id,
            BombLoss: sim.Cards.Any(card => card.TileType == LxTileType.bomb && card.BombTimer < 0),
            sim.WordsMade,
            sim.ScoreEnabled,
            sim.Goals.CurrentGoalPoints(GoalItemType.Cards),
            sim.Goals.GoalPointsRequired(GoalItemType.Cards)
        );
}

/// <summary>Says the level was lost, with its best words and the cards collected, and offers to try again or go home.</summary>
public sealed class GameLossScreen : PopupScreen<GameLossScreenViewModel>
{
    private readonly Label _title;
    private readonly Label _body;
    private readonly Image _picture;
    private readonly Label _levelLabel;
    private readonly Label _cardsText;
    private readonly Node _cardsRow;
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
                            Kit.Hero(out _picture, 200),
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
                                        .As(out _cardsRow)
                                )
                                .Spaced(4)
                        )
                        .Spaced(32),
                    Kit.Text(out _body, TextStyle.Body),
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
                .As(out _title)
        );

    /// <summary>
    /// Copies the view model's values once, so a later change, such as in the number of hearts,
    /// shows only after another binding.
    /// </summary>
    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _title.Text = model.Title;
        _body.Text = model.Body;
        _picture.Sprite = model.Bomb ? Art.Hourglass : Art.HeartBroken;
        HomeButton.SetActive(model.ShowMainMenuButton);
        // Level 0 in the context reads as 1 here, in step with the dialog's title.
        LevelLabel.Text = Utilities.FormatNumber(model.CompletedLevelNumber + 1);
        CardsText.Text =
            $"{Utilities.FormatNumber(model.NumCardsCollected)}/{Utilities.FormatNumber(model.NumCardsNeeded)}";
        _cardsRow.SetActive(model.NumCardsNeeded > 0);
        _bestWords.SetActive(model.BestWords.Count > 0);
        // Each word in the text ends with a line break, so the last one is cut to keep an empty
        // line off the end of the list.
        _bestWordsText.Text = model.BestWordsText.TrimEnd('\n');
        // Without scores only the text is emptied; the words keep their column and the panel
        // stays.
        _bestScoresText.Text = model.ScoresEnabled ? model.BestScoresText.TrimEnd('\n') : "";
        Bind(_continue, OnContinuePressed);
        Bind(_quit, OnQuitPressed);
    }

    public void OnContinuePressed()
    {
        if (ViewModel is not { } model)
            return;
        // The sounds belong to a restart that has happened, so they wait for the view model to
        // report one.
        if (model.OnContinue())
        {
            GameBoard.PlaySound(LxSoundId.LevelStart);
            GameBoard.PlaySound(LxSoundId.CloseScreen);
        }
    }

    public void OnQuitPressed()
    {
        ViewModel?.OnQuit();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}

/// <summary>The loss screen's view model. Trying again restarts the same level, the first included.</summary>
public sealed class GameLossScreenViewModel : LXVViewModel<ILossScreenTransitionContext, IScreenStateContext>
{
    /// <summary>
    /// Limits the two joined texts only; BestWords itself holds every word of the level.
    /// </summary>
    public const int NumBestWords = 5;

    public int CompletedLevelNumber { get; private set; }
    public bool ScoresEnabled { get; private set; }
    /// <summary>
    /// Constant, so the quit button shows after any loss.
    /// </summary>
    public bool ShowMainMenuButton => true;
    public IReadOnlyList<WordSubmission> BestWords { get; private set; } = [];
    public string BestWordsText { get; private set; } = "";
    public string BestScoresText { get; private set; } = "";
    public int NumCardsCollected { get; private set; }
    public int NumCardsNeeded { get; private set; }
    public bool Bomb { get; private set; }

    public string Title => $"Level {CompletedLevelNumber + 1} lost";

    /// <summary>
    /// The hearts are read from the save each time this is asked for, not kept from the moment of
    /// the loss. The bomb's text takes precedence and leaves the hearts out.
    /// </summary>
    public string Body =>
        Bomb
            ? "A bomb went off! Use its letters before its count runs out."
            : $"You lost a heart. You have {Persist.Inventory.Hearts.Current} left.";

    /// <summary>
    /// Sets each stored property anew, with zero, false or empty when there is no context, so
    /// nothing of an earlier loss shows through.
    /// </summary>
    protected override void OnBind()
    {
        var context = BoundTransitionContext;
        CompletedLevelNumber = context?.CompletedLevelNumber ?? 0;
        ScoresEnabled = context?.ScoresEnabled ?? false;
        NumCardsCollected = context?.NumCardsCollected ?? 0;
        NumCardsNeeded = context?.NumCardsNeeded ?? 0;
        Bomb = context?.BombLoss ?? false;
        // The best words first, from a copy: the level's own list of words keeps its order.
        BestWords = [.. (context?.BestWords ?? []).OrderByDescending(word => word.Points)];
        // The sort is stable, so words of equal points stay in the order they were made: points of
        // 3, 9, 9 give the first 9, the second 9, then 3. Of seven words the two lowest are left
        // out here.
        var best = BestWords.Take(NumBestWords).ToList();
        // Both texts are built from the same list with one line for each word, which is what keeps
        // a word level with its score in the two columns.
        BestWordsText = string.Concat(best.Select(word => word.Word.ToUpperInvariant() + "\n"));
        BestScoresText = string.Concat(best.Select(word => Utilities.FormatNumber(word.Points) + "\n"));
    }

    /// <returns>Whether the level restarted at once; without a heart the hearts popup leads on instead.</returns>
    public bool OnContinue()
    {
        // Kept in a local because Retry is also handed out as a callback and may run later; it
        // then still restarts the level that was on screen at the press.
        var level = CompletedLevelNumber;
        // Told before any transition, since starting the game screen plays the level anew. With no
        // simulation there is nothing to tell.
        LevelManager.GameSim?.OnLevelRestarted();
        void Retry()
        {
            // The running tutorial stops before the game screen opens, and the next step is looked
            // for only once the transition has been made, so that it is judged against the
            // restarted level.
            TutorialManager.StopCurrentTutorial();
            // The game screen compares requests by reference, so this new object makes it play the
            // level again even though the number is unchanged.
            Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
            TutorialManager.CheckNextTutorialStep();
        }
        if (!UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Retry))
            return false;
        Retry();
        return true;
    }

    public void OnQuit()
    {
        TutorialManager.StopCurrentTutorial();
        Transition(TransitionCode.MainMenu);
        // The game screen starts the gameplay or mastery track with each level it plays, so
        // leaving for the menu has to change the track.
        LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicMenu);
    }
}
