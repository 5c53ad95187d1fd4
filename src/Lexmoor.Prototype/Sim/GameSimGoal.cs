/*
 * Turns a configured goal type into a counter, a required amount and a flag that says whether
 * reaching the amount wins or loses. Play reports amounts through AddToGoal, each tagged with what
 * it counts, and the goal keeps only those of its own type. IsCompleted then compares the count
 * with the requirement. The static helpers convert between word lengths and goal types by
 * arithmetic, so they depend on the order of the enum members.
 */
namespace LexmoorPrototype;

/// <summary>One counter of a level's goals and what it needs.</summary>
public sealed class GameSimGoal
{
    /// <summary>
    /// Board and gold-card goals take their requirement from the level's card counts, the star
    /// goals have it fixed, and the rest use goalArgs1. An unlisted type requires 0 and so counts
    /// as completed from the start.
    /// </summary>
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
    /// <summary>
    /// Goes below zero once the count passes the requirement.
    /// </summary>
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

    /// <summary>
    /// The flag turns the test round: with a limit of 60 seconds the goal holds at 59, where 1
    /// remains, and is lost at 60.
    /// </summary>
    public bool IsCompleted() => GoalPointsRemaining < 1 != FailureOnGoalReached;

    /// <summary>
    /// A length of 5 gives TwoLetterWords + 3, which is FiveLetterWords; lengths outside 2 to 6
    /// give Invalid.
    /// </summary>
    public static GoalItemType GoalTypeForWordLength(int wordLength) =>
        wordLength is >= 2 and <= 6 ? GoalItemType.TwoLetterWords + (wordLength - 2) : GoalItemType.Invalid;

    public static int LettersInWordForNLetterWordGoal(LxLevelGoalType type) =>
        type is >= LxLevelGoalType.make_2_letter_words and <= LxLevelGoalType.make_6_letter_words
            ? type - LxLevelGoalType.make_2_letter_words + 2
            : -1;

    /// <summary>
    /// Undoes GoalTypeForWordLength: SixLetterWords gives 8 - 4 + 2 = 6, and types that are not
    /// about word length give -1.
    /// </summary>
    public static int LettersInWordForNLetterWordGoal(GoalItemType type) =>
        type is >= GoalItemType.TwoLetterWords and <= GoalItemType.SixLetterWords
            ? type - GoalItemType.TwoLetterWords + 2
            : -1;
}
