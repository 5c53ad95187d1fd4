namespace LexmoorSolitaire;

/// <summary>One or several bonus goals as analytics events report them.</summary>
public readonly record struct LxBonusGoalAnalytics(string GoalId, string GoalValue, string GoalProgress)
{
    public static LxBonusGoalAnalytics Create(LxBonusGoal goalType, int goalValue, int goalProgress) =>
        Create(goalType.ToString(), goalValue, goalProgress);

    public static LxBonusGoalAnalytics Create(string goalId, int goalValue, int goalProgress) =>
        new(goalId, $"{goalValue}", $"{goalProgress}");
}
