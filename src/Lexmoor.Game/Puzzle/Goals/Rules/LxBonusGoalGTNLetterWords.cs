namespace LexmoorSolitaire;

/// <summary>Make a number of words that are longer than a length.</summary>
public sealed class LxBonusGoalGTNLetterWords(LxBonusGoal goalType, int required) : LxBonusGoalModel(goalType, required)
{
    public int WordLength => GoalType.WordLength();
    protected override int CounterShown => GoalPoints;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) =>
        Collect(submittedWord.TileCount > WordLength ? 1 : 0, game);
}
