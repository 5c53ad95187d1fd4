namespace LexmoorPrototype;

/// <summary>A level's goals in order: the first wins the level, the second is the bonus goal.</summary>
public sealed class GameSimGoals
{
    public GameSimGoals(
        IEnumerable<LxLevelGoalType> goalTypes,
        int numTableauCards,
        int numGoldCardsInTablaeu,
        int goalArgs1
    ) =>
        Goals = [.. goalTypes.Select(type => new GameSimGoal(type, numTableauCards, numGoldCardsInTablaeu, goalArgs1))];

    public List<GameSimGoal> Goals { get; }
    public int NumGoals => Goals.Count;

    public void AddToGoal(int pointsEarned, GoalItemType type) =>
        Goals.ForEach(goal => goal.AddToGoal(pointsEarned, type));

    public void ResetGoal(GoalItemType type) => Goals.ForEach(goal => goal.ResetGoal(type));

    public bool PrimaryGoalMet() => Goals.Count == 0 || Goals[0].IsCompleted();

    public bool SecondaryGoalMet() => Goals.Count >= 2 && Goals[1].IsCompleted();

    public List<GoalItemType> GetGoalTypes() => [.. Goals.Select(goal => goal.GoalType)];

    public bool HasGoalType(GoalItemType type) => Goals.Exists(goal => goal.GoalType == type);

    public int GoalPointsRequired(GoalItemType type) =>
        Goals.Find(goal => goal.GoalType == type)?.GoalPointsRequired ?? 0;

    public int CurrentGoalPoints(GoalItemType type) => Goals.Find(goal => goal.GoalType == type)?.GoalPoints ?? 0;

    /// <summary>A debug hook that finishes nothing: goals are met only by play.</summary>
    public void CheatGoalFinished() { }
}
