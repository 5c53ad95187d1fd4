/*
 * Adds the number of bonus goals completed, so one win can add several.
 */
namespace LexmoorSolitaire;

/// <summary>Bonus goals met.</summary>
public sealed class LxCompleteBonusGoalsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.VictoryStats.NumBonusGoalsCompleted;
}
