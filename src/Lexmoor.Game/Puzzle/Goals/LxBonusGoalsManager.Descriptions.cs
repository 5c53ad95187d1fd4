/*
 * Words the bonus goals for the player. GetGoalDescription picks the sentence from a kind and a
 * number, while the two asynchronous methods first preview a level and take both from the goals
 * overview. They therefore need no running game and follow the same selection of goals as play
 * does.
 */
namespace LexmoorSolitaire;

public sealed partial class LxBonusGoalsManager
{
    /// <summary>
    /// For LessThanWordsCount, pass the highest number of words allowed, as the overview does: a
    /// level argument of 10 arrives as 9 and reads "9 words or fewer". The GreaterThan kinds add
    /// one to their length, so GreaterThanTwoLetterWords reads "3+ card". Stars outside 1 to 3 and
    /// unlisted kinds give an empty string.
    /// </summary>
    public static string GetGoalDescription(LxBonusGoal type, int pointsRequired)
    {
        var number = VtLocalizationManager.Instance.FormatNumber(pointsRequired);
        return type switch
        {
            LxBonusGoal.Stars when pointsRequired == 1 => "Score enough points to earn at least one star",
            LxBonusGoal.Stars when pointsRequired == 2 => "Score enough points to earn at least two stars",
            LxBonusGoal.Stars when pointsRequired == 3 => "Score enough points to earn all three stars",
            LxBonusGoal.Points => $"Score enough points ({number})",
            LxBonusGoal.Words => $"Make {number} words or more. <br>(Hint: Make shorter words!)",
            >= LxBonusGoal.TwoLetterWords and <= LxBonusGoal.NineLetterWords =>
                $"Make {number}, {type.WordLength()}-card word(s)",
            LxBonusGoal.GoldCards => "Use all Omega Cards in your final word",
            LxBonusGoal.SecsToClear => $"Complete the level in {Utilities.FormatTimeSingleMinutes(pointsRequired)}",
            LxBonusGoal.NoTwoLetterWords or LxBonusGoal.NoThreeLetterWords =>
                $"Avoid making any {type.WordLength()}-card words",
            >= LxBonusGoal.GreaterThanTwoLetterWords and <= LxBonusGoal.GreaterThanSevenLetterWords =>
                $"Make {number}, {type.WordLength() + 1}+ card word(s)",
            LxBonusGoal.FinalWordLength => $"Your final word in this level must be at least {number} cards.",
            LxBonusGoal.LessThanWordsCount =>
                $"Finish the level in {number} \n words or fewer. \n (Hint: Make longer words!)",
            LxBonusGoal.DynamicLetterWords => $"Make {number} word(s) of varying length",
            LxBonusGoal.StartsEndsWords => $"Make {number} words(s) that start and end with varying cards",
            _ => "",
        };
    }

    public static Task<string> BonusGoalDescriptionForCurrentLevel(ILxGameContext context, int goalIndex) =>
        BonusGoalDescriptionForLevel(context, context.ActiveLevelIndex, goalIndex);

    /// <summary>
    /// The index counts the goals that are active, not those listed in the level. In mastery mode
    /// only 0 is valid, and against a bot the list is empty, so index 0 already throws.
    /// </summary>
    public static async Task<string> BonusGoalDescriptionForLevel(ILxGameContext context, int levelIndex, int goalIndex)
    {
        var (level, altLayout, isPvb) = await context.PreviewLevelAsync(levelIndex);
        var goals = GetBonusGoalsOverview(context, level, altLayout, isPvb);
        if (goalIndex >= goals.Count)
            throw new ArgumentException(
                $"goalIndex outside the bounds of bonusGoalSnapshot for level={level.Id}, index={goalIndex}, bonusGoalSnapshot.Count={goals.Count}"
            );
        return GetGoalDescription(goals[goalIndex].GoalType, goals[goalIndex].PointsTotal);
    }
}
