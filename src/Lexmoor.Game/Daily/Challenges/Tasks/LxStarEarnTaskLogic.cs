/*
 * Adds the win's new stars, not its star total.
 */
namespace LexmoorSolitaire;

/// <summary>New stars.</summary>
public sealed class LxStarEarnTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.VictoryStats.NewStars;
}
