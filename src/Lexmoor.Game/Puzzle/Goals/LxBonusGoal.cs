/*
 * Numbers the goal kinds so that other code can calculate with them: ConvertToBonusGoal casts
 * level goal types to these values, and WordLength, CreateGoal and GetGoalDescription test ranges
 * of them. Inserting or renumbering a member can therefore change all four results.
 */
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
