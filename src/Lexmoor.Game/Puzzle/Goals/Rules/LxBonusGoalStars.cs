/*
 * Turns the game's star total into an increase for Collect: with 3 stars and GoalPoints at 2, it
 * passes 1.
 */
namespace LexmoorSolitaire;

/// <summary>Earn a number of stars.</summary>
public sealed class LxBonusGoalStars(int required) : LxBonusGoalModel(LxBonusGoal.Stars, required)
{
    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) =>
        Collect(game.CalculateStars() - GoalPoints, game);
}
