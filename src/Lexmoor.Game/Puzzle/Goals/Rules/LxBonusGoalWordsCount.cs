namespace LexmoorSolitaire;

/// <summary>Make at least a number of words.</summary>
public sealed class LxBonusGoalWordsCount(int required) : LxBonusGoalModel(LxBonusGoal.Words, required)
{
    public override bool IsShowFail => false;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) => Collect(1, game);
}
