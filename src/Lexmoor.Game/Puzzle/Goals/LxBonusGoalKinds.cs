/*
 * Turns the goal types of levels into goal kinds and works out word lengths by arithmetic on the
 * enum values, so both methods depend on the order and numbers of the members.
 */
namespace LexmoorSolitaire;

/// <summary>Relates the goal types of the level files to goal kinds.</summary>
public static class LxBonusGoalKinds
{
    /// <summary>
    /// The star types share one kind, so the number of stars has to come from the goal's argument.
    /// The types from earn_points to make_9_letter_words shift down by one, and those from
    /// gold_cards to starts_ends_words keep their number.
    /// </summary>
    public static LxBonusGoal ConvertToBonusGoal(this LxLevelGoalType type) =>
        type switch
        {
            LxLevelGoalType.none => LxBonusGoal.None,
            >= LxLevelGoalType.earn_one_star and <= LxLevelGoalType.earn_three_stars => LxBonusGoal.Stars,
            >= LxLevelGoalType.earn_points and <= LxLevelGoalType.make_9_letter_words => (LxBonusGoal)(type - 1),
            >= LxLevelGoalType.gold_cards and <= LxLevelGoalType.starts_ends_words => (LxBonusGoal)type,
            _ => LxBonusGoal.Invalid,
        };

    /// <summary>The word length in the kind's name, or 0 when it has none.</summary>
    public static int WordLength(this LxBonusGoal kind) =>
        kind switch
        {
            >= LxBonusGoal.TwoLetterWords and <= LxBonusGoal.NineLetterWords => kind - LxBonusGoal.TwoLetterWords + 2,
            LxBonusGoal.NoTwoLetterWords or LxBonusGoal.NoThreeLetterWords => kind - LxBonusGoal.NoTwoLetterWords + 2,
            >= LxBonusGoal.GreaterThanTwoLetterWords and <= LxBonusGoal.GreaterThanSevenLetterWords => kind
                - LxBonusGoal.GreaterThanTwoLetterWords
                + 2,
            _ => 0,
        };
}
