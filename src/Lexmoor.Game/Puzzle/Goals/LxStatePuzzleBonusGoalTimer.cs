/*
 * Feeds elapsed time to the timed bonus goal and refreshes the goal display in the top HUD. The
 * state runs only if the model holds such a goal, and ends once that goal is missing or no longer
 * Active.
 */
namespace LexmoorSolitaire;

/// <summary>The clock of a goal to clear the board in time; it runs beside the puzzle's other states.</summary>
public sealed class LxStatePuzzleBonusGoalTimer : LxStatePuzzleTimerBase
{
    private LxBonusGoalTimer? _timerGoal;

    protected override bool UpdateEnabledOnStart()
    {
        _timerGoal = Resources.GameModel.BonusGoalsManager.GetGoalOfType<LxBonusGoalTimer>();
        return _timerGoal is not null;
    }

    protected override bool CheckForUpdateExit() => _timerGoal is not { State: LxBonusGoalState.Active };

    protected override void OnTimerUpdate(bool force)
    {
        if (_timerGoal is null || (_timerGoal.GoalPoints >= CurrentSeconds && !force))
            return;
        var game = Resources.GameModel;
        // GoalPoints holds the seconds already passed on, so only the difference goes out: at 13
        // seconds with 12 counted, 1.
        game.BonusGoalsManager.OnTimerUpdate(CurrentSeconds - _timerGoal.GoalPoints, game);
        Resources
            .Mode.TopHud(Resources.GameView)
            .UpdateBonusGoalsFromSnapshots(game.BonusGoalsManager.GetBonusGoalSnapshots());
    }
}
