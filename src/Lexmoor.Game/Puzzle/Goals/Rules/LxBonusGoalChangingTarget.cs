namespace LexmoorSolitaire;

/// <summary>A goal that sets a new target after each word that meets the current one.</summary>
public abstract class LxBonusGoalChangingTarget(LxBonusGoal goalType, int required)
    : LxBonusGoalModel(goalType, required)
{
    private string? _previousTarget;

    /// <summary>Names the target that was met last, once, and after that the one that is open.</summary>
    public override LxBonusGoalAnalytics AnalyticsData
    {
        get
        {
            var target = _previousTarget ?? (GoalPointsRemaining > 0 ? TargetLabel : "");
            _previousTarget = null;
            return LxBonusGoalAnalytics.Create($"{GoalType}{target}", GoalPointsRequired, GoalPoints);
        }
    }

    protected override int CounterShown => GoalPoints;

    /// <summary>The current target as the suffix of the goal's analytics id.</summary>
    protected abstract string TargetLabel { get; }

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        var counted = Collect(MeetsTarget(submittedWord) ? 1 : 0, game);
        if (GoalPointsRemaining < 1)
        {
            RememberTarget();
        }
        else if (counted && !game.IsGameWon())
        {
            RememberTarget();
            UpdateCurrentGoal(game);
        }
        return counted;
    }

    protected void RememberTarget() => _previousTarget = TargetLabel;

    protected abstract bool MeetsTarget(LxWordStats word);

    protected abstract void UpdateCurrentGoal(LxGameModel game);
}
