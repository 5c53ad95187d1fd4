/*
 * Adds up elapsed seconds from timer updates; submitted words do not affect it.
 */
namespace LexmoorSolitaire;

/// <summary>Clear the board within a number of seconds.</summary>
public sealed class LxBonusGoalTimer(int seconds) : LxBonusGoalModel(LxBonusGoal.SecsToClear, seconds)
{
    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) => false;

    public void OnTimerUpdated(int deltaSeconds, LxGameModel game)
    {
        GoalPoints += deltaSeconds;
        // Reaching the limit exactly fails the goal, even if the game is won by that update.
        if (GoalPointsRemaining < 1 || game.IsGameWon())
            Decide(achieved: GoalPointsRemaining > 0);
    }
}
