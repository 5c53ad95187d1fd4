/*
 * Adds 1 when the win's star total reaches 3, otherwise 0.
 */
namespace LexmoorSolitaire;

/// <summary>Wins with three stars.</summary>
public sealed class LxCompleteLevel3StarsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => OneIf(win.VictoryStats.TotalStars >= 3);
}
