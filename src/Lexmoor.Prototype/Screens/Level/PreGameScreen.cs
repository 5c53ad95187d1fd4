/*
 * Builds the dialog once in the constructor and keeps hold of its changing parts, which OnBind
 * then fills from the bound view model through Refresh. The goal slots, difficulty tags and bonus
 * row all exist from the start, so a refresh only switches them on or off and sets their contents.
 * Presses go back to the view model, which decides on the transition, while the bonus goal's
 * description opens in a tooltip layer laid over the dialog.
 */
namespace LexmoorPrototype;

/// <summary>
/// Announces a level: its number, the stars earned on it, how hard it is, its goal and its bonus goal, over the card
/// back of the place being played; Play starts it when a heart is there to spend.
/// </summary>
public sealed class PreGameScreen : PopupScreen<PreGameScreenViewModel>
{
    private readonly Label _title;
    private readonly Image _cardBack;
    private readonly LevelStars _stars;
    private readonly Node[] DifficultyNormalEnabled;
    private readonly Node[] DifficultyHardEnabled;
    private readonly Node[] DifficultyVeryHardEnabled;
    /// <summary>
    /// Slot 0 is the main goal and slot 1 the bonus goal, matching the goal indexes of the view
    /// model. They are created before the constructor body runs, because the layout takes their
    /// nodes.
    /// </summary>
    private readonly PreGameGoalUI[] _goalUIs = [new(), new()];
    private readonly Node _secondaryGoalRoot;
    private readonly Node _bonusGoalRoot;
    private readonly Node _bonusGoalIcon;
    private readonly LxButton _bonusGoal;
    private readonly LxButton _play;
    private readonly LxButton _quit;
    private readonly ToolTipLayer _toolTipLayer;

    public PreGameScreen()
    {
        // Caught as single nodes by the layout, then wrapped in one-element arrays, since Refresh
        // switches each difficulty as a group.
        Node normal,
            hard,
            veryHard;
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                        "Level",
                        out _quit,
                        Kit.Row(
                                Kit.Picture(null, 110, 150).AsIcon(out _cardBack),
                                Kit.Column(
                                        Kit.View(out _stars),
                                        Kit.Overlay(
                                                Kit.Tag("Normal", Tone.Green).As(out normal),
                                                Kit.Tag("Hard", Tone.Gold).As(out hard),
                                                Kit.Tag("Very hard", Tone.Red).As(out veryHard)
                                            )
                                            .Sized(260, 64)
                                    )
                                    .Spaced(12)
                            )
                            .Spaced(32),
                        Kit.Row(_goalUIs.Select(goal => goal.Node)).Spaced(24),
                        Kit.Row(
                                Kit.Pressable(Kit.Icon(Art.Info, 96), out _bonusGoal).As(out _bonusGoalRoot),
                                Kit.Icon(Art.Check, 64).As(out _bonusGoalIcon)
                            )
                            .Spaced(12)
                            .As(out _secondaryGoalRoot),
                        Kit.Button(Glyph.Play, "Play", Tone.Green, out _play)
                    )
                    .As(out _title)
                    .As(out Node dialog),
                Kit.View(out _toolTipLayer)
            )
        );
        // Set after the layout, which is what assigns the dialog node; the clip is given the
        // dialog alone, not the tooltip layer beside it.
        AnimateIn = Motion.DialogIn(dialog);
        (DifficultyNormalEnabled, DifficultyHardEnabled, DifficultyVeryHardEnabled) = ([normal], [hard], [veryHard]);
        _bonusGoal.Node.Name = "BonusGoal";
    }

    public ToolTipLayer ToolTipLayer => _toolTipLayer;

    protected override void OnBind()
    {
        if (ViewModel is null)
            return;
        Refresh();
        // Play and quit are bound with soundsItself because their handlers play CloseScreen
        // themselves; the bonus goal's handler plays nothing.
        Bind(_play, OnPlayPressed, soundsItself: true);
        BindClose(_quit, OnQuitPressed, soundsItself: true);
        Bind(_bonusGoal, OnBonusGoalPressed);
        // A tooltip left open from an earlier binding would otherwise describe another level's
        // goal.
        _toolTipLayer.DoHide();
    }

    /// <summary>
    /// Needs a bound view model: OnBind checks for null before it calls this.
    /// </summary>
    private void Refresh()
    {
        var model = ViewModel!;
        _cardBack.Sprite = model.CardBack;
        // Level numbers count from zero, so level 0 is titled "Level 1".
        _title.Text = $"Level {Utilities.FormatNumber(model.LevelNumber + 1)}";
        _quit.Node.SetActive(model.CanDisplayQuitButton);
        _stars.SetStars(model.StarsEarned);
        // The main goal and the bonus goal, each with its icon and count.
        for (var i = 0; i < _goalUIs.Length; i++)
        {
            // With one goal, slot 0 shows and slot 1 is hidden and skipped; asking the model for
            // goal type 1 would then index past its goals.
            var shown = i < model.NumGoals;
            _goalUIs[i].Node.SetActive(shown);
            if (!shown)
                continue;
            _goalUIs[i].CardBack = model.CardBack;
            _goalUIs[i].Init(model.GoalType(i), model.GoalPointsRequired(i));
        }
        _secondaryGoalRoot.SetActive(model.HasSecondaryGoal);
        // The check mark needs a bonus goal on this level as well as the saved completion.
        _bonusGoalIcon.SetActive(model.HasSecondaryGoal && model.HasAchievedBonusGoal);
        // The three tags lie on top of each other in one overlay, so at most one may be active at
        // a time.
        foreach (var node in DifficultyNormalEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.Normal);
        foreach (var node in DifficultyHardEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.Hard);
        foreach (var node in DifficultyVeryHardEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.VeryHard);
    }

    /// <summary>
    /// The sound plays whether the level starts or, with no heart left, the view model turns to the
    /// hearts popup.
    /// </summary>
    private void OnPlayPressed()
    {
        ViewModel?.OnPlayClicked();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    private void OnQuitPressed()
    {
        ViewModel?.OnBack();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    private void OnBonusGoalPressed()
    {
        if (ViewModel is not { } model)
            return;
        // The whole button node goes along with its position, tying the tooltip to the button that
        // was pressed.
        var root = _bonusGoalRoot;
        _toolTipLayer.Display(root.Position, model.BonusGoalDescription, root);
    }
}
