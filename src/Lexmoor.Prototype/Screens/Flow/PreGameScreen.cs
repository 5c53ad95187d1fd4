/*
 * Offers one level in a popup: the context's level number picks the level config, its layout's
 * cards are counted, and the counts become the goals shown as icons and as text. The screen copies
 * these values from its view model when it binds, so a later change shows only after another bind.
 * Pressing play or close goes back through the view model, which makes the transition.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The level that the pre-game screen offers.</summary>
public sealed record PreGameScreenTransitionContext(int LevelNumber) : ITransitionContext;

/// <summary>Shows a level's goals before it starts, and starts it when a heart is there to spend.</summary>
public sealed class PreGameScreen : PopupScreen<PreGameScreenViewModel>
{
    private readonly Label _title;
    private readonly Label _goals;
    private readonly PreGameGoalUI[] _goalUIs = [new(), new()];
    private readonly LxButton _play;
    private readonly LxButton _close;

    public PreGameScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "Level",
                    out _close,
                    Kit.Row(_goalUIs.Select(goal => goal.Node)).Spaced(24),
                    Kit.Text(out _goals, TextStyle.Body),
                    Kit.Button(Glyph.Play, "Play", Tone.Green, out _play)
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _title.Text = $"Level {model.LevelNumber + 1}";
        _goals.Text = model.GoalText;
        // Each read of Goals builds the list anew, so it is read once for the whole loop.
        var goals = model.Goals;
        for (var i = 0; i < _goalUIs.Length; i++)
        {
            // With one goal, slot 0 is filled and slot 1 is hidden.
            _goalUIs[i].Node.SetActive(i < goals.Count);
            if (i < goals.Count)
                _goalUIs[i].Init(goals[i].GoalType, goals[i].GoalPointsRequired);
        }
        Bind(_play, model.OnPlay);
        BindClose(_close, model.OnClose);
    }
}

/// <summary>The pre-game screen's view model.</summary>
public sealed class PreGameScreenViewModel : LXVViewModel<PreGameScreenTransitionContext, IScreenStateContext>
{
    /// <summary>
    /// Zero-based, as it indexes the level list; the title adds one, so 0 reads "Level 1". Without
    /// a context it starts from 0.
    /// </summary>
    public int LevelNumber => LevelManager.ClampLevel(BoundTransitionContext?.LevelNumber ?? 0);

    /// <summary>The level's goals, main goal first.</summary>
    public IReadOnlyList<GameSimGoal> Goals
    {
        get
        {
            var level = Config.Levels.Levels[LevelNumber];
            var cards = Config.Layouts.GetLayout(level.Layout).Contents;
            var gold = cards.Count(card => card.TileType == LxTileType.goldCard);
            return new GameSimGoals(level.Goals, cards.Count, gold, level.GoalsArg1).Goals;
        }
    }

    public string GoalText
    {
        get
        {
            var texts = Goals.Select(goal => LevelManager.GetGoalDescription(goal.GoalType, goal.GoalPointsRequired));
            // Goals with an empty description are dropped before joining.
            return LevelManager.Join(texts.Where(text => text.Length > 0), " to advance to the next level!");
        }
    }

    protected override void OnBind() { }

    public void OnPlay()
    {
        // Held in a local so that a Play run later still starts the level offered at the press.
        var level = LevelNumber;
        void Play() => Transition(TransitionCode.Continue, new GameScreenTransitionContext(level));
        if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Play))
            Play();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
