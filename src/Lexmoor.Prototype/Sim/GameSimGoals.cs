namespace LexmoorPrototype;

/// <summary>What a goal counts.</summary>
public enum GoalItemType
{
    Cards = 0,
    Stars = 1,
    Points = 2,
    Words = 3,
    TwoLetterWords = 4,
    ThreeLetterWords = 5,
    FourLetterWords = 6,
    FiveLetterWords = 7,
    SixLetterWords = 8,
    Invalid = 9,
    GoldCards = 10,
    SecsToClear = 11,
}

/// <summary>One counter of a level's goals and what it needs.</summary>
public sealed class GameSimGoal
{
    public GameSimGoal(LxLevelGoalType goalConfigType, int totalCards, int totalGoldCards, int goalArgs1)
    {
        (GoalType, GoalPointsRequired, FailureOnGoalReached) = goalConfigType switch
        {
            LxLevelGoalType.clear_board => (GoalItemType.Cards, totalCards, false),
            // A star goal needs its stars, which scoring feeds in as they are earned.
            LxLevelGoalType.earn_one_star => (GoalItemType.Stars, 1, false),
            LxLevelGoalType.earn_two_stars => (GoalItemType.Stars, 2, false),
            LxLevelGoalType.earn_three_stars => (GoalItemType.Stars, 3, false),
            LxLevelGoalType.earn_points => (GoalItemType.Points, goalArgs1, false),
            LxLevelGoalType.word_count => (GoalItemType.Words, goalArgs1, false),
            LxLevelGoalType.make_2_letter_words => (GoalItemType.TwoLetterWords, goalArgs1, false),
            LxLevelGoalType.make_3_letter_words => (GoalItemType.ThreeLetterWords, goalArgs1, false),
            LxLevelGoalType.make_4_letter_words => (GoalItemType.FourLetterWords, goalArgs1, false),
            LxLevelGoalType.make_5_letter_words => (GoalItemType.FiveLetterWords, goalArgs1, false),
            LxLevelGoalType.make_6_letter_words => (GoalItemType.SixLetterWords, goalArgs1, false),
            LxLevelGoalType.gold_cards => (GoalItemType.GoldCards, totalGoldCards, false),
            LxLevelGoalType.secs_to_clear => (GoalItemType.SecsToClear, goalArgs1, true),
            _ => (GoalItemType.Cards, 0, false),
        };
    }

    public GoalItemType GoalType { get; }
    public int GoalPointsRequired { get; }
    public int GoalPoints { get; private set; }

    /// <summary>A goal met while its count stays under the requirement, such as a time limit.</summary>
    public bool FailureOnGoalReached { get; }
    public int GoalPointsRemaining => GoalPointsRequired - GoalPoints;

    public void AddToGoal(int amount, GoalItemType type)
    {
        if (type == GoalType)
            GoalPoints += amount;
    }

    public void ResetGoal(GoalItemType type)
    {
        if (type == GoalType)
            GoalPoints = 0;
    }

    public bool IsCompleted() => GoalPointsRemaining < 1 != FailureOnGoalReached;

    public static GoalItemType GoalTypeForWordLength(int wordLength) =>
        wordLength is >= 2 and <= 6 ? GoalItemType.TwoLetterWords + (wordLength - 2) : GoalItemType.Invalid;

    public static int LettersInWordForNLetterWordGoal(LxLevelGoalType type) =>
        type is >= LxLevelGoalType.make_2_letter_words and <= LxLevelGoalType.make_6_letter_words
            ? type - LxLevelGoalType.make_2_letter_words + 2
            : -1;

    public static int LettersInWordForNLetterWordGoal(GoalItemType type) =>
        type is >= GoalItemType.TwoLetterWords and <= GoalItemType.SixLetterWords
            ? type - GoalItemType.TwoLetterWords + 2
            : -1;
}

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
