namespace LexmoorSolitaire;

/// <summary>Seconds played in won levels.</summary>
public sealed class LxPlayLevelForSecondsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.LevelTime;
}
