namespace LexmoorSolitaire;

/// <summary>The kinds of bonus goal; their names appear in analytics.</summary>
public enum LxBonusGoal
{
    None = 0,
    Stars = 2,
    Points = 3,
    Words = 4,
    TwoLetterWords = 5,
    ThreeLetterWords = 6,
    FourLetterWords = 7,
    FiveLetterWords = 8,
    SixLetterWords = 9,
    SevenLetterWords = 10,
    EightLetterWords = 11,
    NineLetterWords = 12,
    Invalid = 13,
    GoldCards = 14,
    SecsToClear = 15,
    NoTwoLetterWords = 16,
    NoThreeLetterWords = 17,
    GreaterThanTwoLetterWords = 18,
    GreaterThanThreeLetterWords = 19,
    GreaterThanFourLetterWords = 20,
    GreaterThanFiveLetterWords = 21,
    GreaterThanSixLetterWords = 22,
    GreaterThanSevenLetterWords = 23,
    FinalWordLength = 24,
    LessThanWordsCount = 25,
    DynamicLetterWords = 26,
    StartsEndsWords = 27,
}

/// <summary>How a bonus goal stands.</summary>
public enum LxBonusGoalState
{
    Active = 0,
    Achieved = 1,
    Failed = 2,
}

/// <summary>Relates the goal types of the level files to goal kinds.</summary>
public static class LxBonusGoalKinds
{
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
