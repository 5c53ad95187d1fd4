namespace LexmoorSolitaire;

/// <summary>One goal at one moment, as the views see it.</summary>
/// <param name="GoalType">The goal's kind.</param>
/// <param name="PointsTotal">The required value.</param>
/// <param name="PointsRemaining">The number that the counter shows; goals on word lengths and letter pairs count up.</param>
/// <param name="State">How the goal stands.</param>
/// <param name="DisplaysFailure">Whether a failure is shown; it takes no part in equality.</param>
/// <param name="GoalPayload">The current word length or letter pair of a goal that changes them.</param>
public readonly record struct LxBonusGoalSnapshot(
    LxBonusGoal GoalType,
    int PointsTotal,
    int PointsRemaining,
    LxBonusGoalState State,
    bool DisplaysFailure,
    object? GoalPayload = null
)
{
    /// <summary>A goal that has not been started.</summary>
    public static LxBonusGoalSnapshot Create(LxBonusGoal goalType, int pointsTotal) =>
        new(goalType, pointsTotal, pointsTotal, LxBonusGoalState.Active, DisplaysFailure: false);

    public bool Equals(LxBonusGoalSnapshot other) =>
        (GoalType, PointsTotal, PointsRemaining, State)
            == (other.GoalType, other.PointsTotal, other.PointsRemaining, other.State)
        && Equals(GoalPayload, other.GoalPayload);

    public override int GetHashCode() => HashCode.Combine(GoalType, PointsTotal, PointsRemaining, State, GoalPayload);
}
