namespace LexmoorSolitaire;

/// <summary>Win with a word of at least a length.</summary>
public sealed class LxBonusGoalFinalWord(int required) : LxBonusGoalModel(LxBonusGoal.FinalWordLength, required)
{
    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        if (!game.IsGameWon())
            return false;
        GoalPoints = submittedWord.TileCount;
        Decide(achieved: GoalPoints >= GoalPointsRequired);
        return true;
    }
}
