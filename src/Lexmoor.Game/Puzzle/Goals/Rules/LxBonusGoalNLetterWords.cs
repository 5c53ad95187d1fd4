/*
 * Counts submitted words whose tile count equals the length given by the goal type, handing one or
 * zero to the inherited Collect for every submission.
 */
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
