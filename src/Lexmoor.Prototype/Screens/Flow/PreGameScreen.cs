using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The level that the pre-game screen offers, and whether it comes at the end of another.</summary>
public sealed record PreGameScreenTransitionContext(
    int LevelNumber,
    PreGameScreenTransitionContext.Context CurrentContext = PreGameScreenTransitionContext.Context.None
) : ITransitionContext
{
    public enum Context
    {
        None = 0,
        EndOfLevel = 1,
    }
}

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
    private readonly PreGameGoalUI[] _goalUIs = [new(), new()];
    private readonly Label _mainGoal;
    private readonly Node _secondaryGoalRoot;
    private readonly Label _secondaryGoal;
    private readonly Node _bonusGoalRoot;
    private readonly Node _bonusGoalIcon;
    private readonly LxButton _bonusGoal;
    private readonly LxButton _play;
    private readonly LxButton _quit;
    private readonly ToolTipLayer _toolTipLayer;

    public PreGameScreen()
    {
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
                        Kit.Text(out _mainGoal, TextStyle.Body),
                        Kit.Row(
                                Kit.Text(out _secondaryGoal, TextStyle.Strong),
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
        Bind(_play, OnPlayPressed);
        BindClose(_quit, OnQuitPressed);
        Bind(_bonusGoal, OnBonusGoalPressed);
        _toolTipLayer.DoHide();
    }

    private void Refresh()
    {
        var model = ViewModel!;
        _cardBack.Sprite = model.CardBack;
        _title.Text = $"Level {Utilities.FormatNumber(model.LevelNumber + 1)}";
        _quit.Node.SetActive(model.CanDisplayQuitButton);
        _stars.SetStars(model.StarsEarned);
        _mainGoal.Text = model.MainGoalDescription;
        // The main goal and the bonus goal, each with its icon and count.
        for (var i = 0; i < _goalUIs.Length; i++)
        {
            var shown = i < model.NumGoals;
            _goalUIs[i].Node.SetActive(shown);
            if (!shown)
                continue;
            _goalUIs[i].CardBack = model.CardBack;
            _goalUIs[i].Init(model.GoalType(i), model.GoalPointsRequired(i));
        }
        _secondaryGoalRoot.SetActive(model.HasSecondaryGoal);
        if (model.HasSecondaryGoal)
        {
            _secondaryGoal.Text = $"Bonus: {model.BonusGoalTitle}";
            _bonusGoalIcon.SetActive(model.HasAchievedBonusGoal);
        }
        else
            _bonusGoalIcon.SetActive(false);
        foreach (var node in DifficultyNormalEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.Normal);
        foreach (var node in DifficultyHardEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.Hard);
        foreach (var node in DifficultyVeryHardEnabled)
            node.SetActive(model.LevelDifficulty == LxLevelDifficulty.VeryHard);
    }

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
        var root = _bonusGoalRoot;
        _toolTipLayer.Display(root.Position + new Vector2(0, 60), model.BonusGoalDescription, root);
    }
}

/// <summary>The pre-game screen's view model: what it shows is read from the level's record and the save.</summary>
public sealed class PreGameScreenViewModel : LXVViewModel<PreGameScreenTransitionContext, IScreenStateContext>
{
    private GameSimGoals _goals = new([], 0, 0, 0);

    public int LevelNumber { get; private set; }
    public int StarsEarned { get; private set; }
    public LxLevelDifficulty LevelDifficulty { get; private set; }
    public bool CanDisplayQuitButton => true;
    public int NumGoals => _goals.NumGoals;
    public bool HasSecondaryGoal => _goals.NumGoals > 1;
    public bool HasAchievedBonusGoal => Persist.MainPath.IsBonusGoalComplete(LevelNumber);
    public LocationId CurrentBackgroundId => Persist.Metagame.CurrentGameLocationId;
    public Sprite CardBack => Config.LocationDisplay.GetSceneCardBackSprite(CurrentBackgroundId);

    public GoalItemType GoalType(int index) => _goals.GetGoalTypes()[index];

    public int GoalPointsRequired(int index) => _goals.GoalPointsRequired(GoalType(index));

    public string MainGoalDescription =>
        _goals.NumGoals > 0
            ? LevelManager.GetGoalDescription(GoalType(0), GoalPointsRequired(0)) + " to advance to the next level!"
            : "";

    public string BonusGoalTitle =>
        HasSecondaryGoal ? LevelManager.GetGoalTitle(GoalType(1), GoalPointsRequired(1)) : "";

    public string BonusGoalDescription =>
        HasSecondaryGoal ? LevelManager.GetGoalDescription(GoalType(1), GoalPointsRequired(1)) : "";

    protected override void OnBind()
    {
        LevelNumber = LevelManager.ClampLevel(BoundTransitionContext?.LevelNumber ?? 0);
        var level = Config.Levels.Levels[LevelNumber];
        // A goal of cards counts the cards of the level's layout.
        var cards = Config.Layouts.GetLayout(level.Layout).Contents;
        var gold = cards.Count(card => card.TileType == LxTileType.goldCard);
        _goals = new GameSimGoals(level.Goals, cards.Count, gold, level.GoalsArg1);
        StarsEarned = Persist.MainPath.GetStarsEarnedForLevel(LevelNumber);
        LevelDifficulty = level.Difficulty;
    }

    /// <summary>Starts the level, once a heart is there: without one the hearts popups lead on. Play spends none.</summary>
    public void OnPlayClicked()
    {
        var level = LevelNumber;
        void Start() => Transition(TransitionCode.Continue, new GameScreenTransitionContext(level));
        if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Start))
            Start();
    }

    public void OnBack() => Transition(TransitionCode.Back);
}
