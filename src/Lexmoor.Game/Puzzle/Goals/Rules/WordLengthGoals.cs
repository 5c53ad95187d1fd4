namespace LexmoorSolitaire;

/// <summary>Make a number of words of exactly one length.</summary>
public sealed class LxBonusGoalNLetterWords(LxBonusGoal goalType, int required) : LxBonusGoalModel(goalType, required)
{
    public int WordLength => GoalType.WordLength();
    public override bool IsShowFail => false;
    protected override int CounterShown => GoalPoints;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) =>
        Collect(submittedWord.TileCount == WordLength ? 1 : 0, game);
}

/// <summary>Make a number of words that are longer than a length.</summary>
public sealed class LxBonusGoalGTNLetterWords(LxBonusGoal goalType, int required) : LxBonusGoalModel(goalType, required)
{
    public int WordLength => GoalType.WordLength();
    protected override int CounterShown => GoalPoints;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) =>
        Collect(submittedWord.TileCount > WordLength ? 1 : 0, game);
}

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

    public override void UpdateFromTileRemoved(LxTileModel tile, LxGameModel game) => UpdateState(game.IsGameWon());

    /// <summary>Returns whether the goal failed just now.</summary>
    public bool UpdateState(bool isGameWon)
    {
        if (State != LxBonusGoalState.Active)
            return false;
        if (GoalPoints > 0 || isGameWon)
            Decide(achieved: GoalPoints == 0);
        return GoalPoints > 0;
    }
}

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
