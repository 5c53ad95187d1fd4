/*
 * Adds 1 for each win it receives, whatever the stats.
 */
namespace LexmoorSolitaire;

/// <summary>Wins.</summary>
public sealed class LxOnLevelCompleteTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => 1;
}
