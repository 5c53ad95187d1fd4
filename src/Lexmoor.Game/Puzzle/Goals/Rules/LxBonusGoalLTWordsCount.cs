namespace LexmoorSolitaire;

/// <summary>Clear the board in fewer than a number of words.</summary>
public sealed class LxBonusGoalLTWordsCount(int required) : LxBonusGoalModel(LxBonusGoal.LessThanWordsCount, required)
{
    protected override int CounterShown => WordsAllowed;

    private int WordsAllowed => GoalPointsRemaining - 1;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        GoalPoints++;
        return UpdateState(game.IsGameWon());
    }

    public override void UpdateFromTileRemoved(LxTileModel tile, LxGameModel game) => UpdateState(game.IsGameWon());

    /// <summary>Returns whether the goal was still open.</summary>
    public bool UpdateState(bool isGameWon)
    {
        var wasActive = State == LxBonusGoalState.Active;
        if (wasActive && (isGameWon || WordsAllowed < 1))
            Decide(achieved: isGameWon);
        return wasActive;
    }
}
