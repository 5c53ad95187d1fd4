namespace LexmoorSolitaire;

/// <summary>One bonus goal in play; it hears of every word, whatever its state.</summary>
public abstract class LxBonusGoalModel(LxBonusGoal goalType, int goalPointsRequired)
{
    public LxBonusGoal GoalType { get; } = goalType;
    public int GoalPointsRequired { get; } = goalPointsRequired;
    public int GoalPoints { get; protected set; }
    public LxBonusGoalState State { get; protected set; }
    public int GoalPointsRemaining => Math.Max(0, Math.Min(GoalPointsRequired - GoalPoints, GoalPointsRequired));

    /// <summary>Whether the player is shown that the goal has failed.</summary>
    public virtual bool IsShowFail => true;

    public virtual LxBonusGoalAnalytics AnalyticsData =>
        LxBonusGoalAnalytics.Create(GoalType, GoalPointsRequired, GoalPoints);

    public LxBonusGoalSnapshot Snapshot =>
        new(GoalType, GoalPointsRequired, CounterShown, State, IsShowFail, GoalPayload);

    protected virtual int CounterShown => GoalPointsRemaining;
    protected virtual object? GoalPayload => null;

    /// <summary>Returns whether the word counted for the goal.</summary>
    public abstract bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game);

    /// <summary>A card left the board other than in a word.</summary>
    public virtual void UpdateFromTileRemoved(LxTileModel tile, LxGameModel game) { }

    public void CheatBonusCompletion(bool complete) => Decide(achieved: complete);

    protected void Decide(bool achieved) => State = achieved ? LxBonusGoalState.Achieved : LxBonusGoalState.Failed;

    /// <summary>The rule of every goal that collects something: reach the number before the level ends. Returns whether anything was added.</summary>
    protected bool Collect(int amount, LxGameModel game)
    {
        GoalPoints += amount;
        if (GoalPointsRemaining < 1 || game.IsGameWon())
            Decide(achieved: GoalPointsRemaining < 1);
        return amount > 0;
    }
}
