/*
 * Adds 1 for a win rated Hard or VeryHard, and 0 for other ratings.
 */
namespace LexmoorSolitaire;

/// <summary>Wins of hard levels.</summary>
public sealed class LxCompleteDifficultLevelsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.LevelDifficulty is LxLevelDifficulty.Hard or LxLevelDifficulty.VeryHard);
}
