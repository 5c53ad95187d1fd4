namespace LexmoorSolitaire;

/// <summary>Wins with every star and the bonus goal; replays count.</summary>
public sealed class LxGoldPlateLevelsTaskLogic : LxWinTaskLogic
{
    public override bool AllowProgressionOnPreviousLevel => true;

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.BonusGoalAchieved && win.VictoryStats.TotalStars > 2);
}
