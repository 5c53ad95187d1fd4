/*
 * Adds 1 when the victory stats mark a first attempt, otherwise 0.
 */
namespace LexmoorSolitaire;

/// <summary>Wins at the first attempt.</summary>
public sealed class LxCompleteLevelFirstAttemptTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.IsFirstAttemptAtLevel);
}
