/*
 * Counts words of the forbidden length in GoalPoints, so the goal can only be achieved while that
 * count is zero.
 */
namespace LexmoorSolitaire;

/// <summary>Clear the board without a word of one length.</summary>
public sealed class LxBonusGoalNoNLetterWords(LxBonusGoal goalType) : LxBonusGoalModel(goalType, goalPointsRequired: 0)
{
    public int WordLength => GoalType.WordLength();

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        if (submittedWord.TileCount == WordLength)
            GoalPoints++;
        return UpdateState(game.IsGameWon());
    }

    /// <summary>
    /// Removing a tile can also win the game, so the win is checked here without a word.
    /// </summary>
    public override void UpdateFromTileRemoved(LxTileModel tile, LxGameModel game) => UpdateState(game.IsGameWon());

    /// <summary>Returns whether the goal failed just now.</summary>
    public bool UpdateState(bool isGameWon)
    {
        if (State != LxBonusGoalState.Active)
            return false;
        // A forbidden word fails the goal at once, even when it is the winning word.
        if (GoalPoints > 0 || isGameWon)
            Decide(achieved: GoalPoints == 0);
        return GoalPoints > 0;
    }
}
