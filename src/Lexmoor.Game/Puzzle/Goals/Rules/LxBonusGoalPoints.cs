namespace LexmoorSolitaire;

/// <summary>Score a number of points, the draw-pile bonus included.</summary>
public sealed class LxBonusGoalPoints(int required) : LxBonusGoalModel(LxBonusGoal.Points, required)
{
    public override bool IsShowFail => false;

    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game) =>
        Collect(submittedWord.Score.TotalPoints + (game.RegularModeModel?.CalculateDrawPileBonusScore() ?? 0), game);
}
