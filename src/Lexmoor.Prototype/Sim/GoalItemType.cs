/*
 * The members for two to six letters must stay consecutive, because GameSimGoal calculates with
 * their numbers.
 */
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
