namespace LexmoorSolitaire;

/// <summary>Lost words found in won levels; replays count.</summary>
public sealed class LxFindLostWordsInLevelTaskLogic : LxWinTaskLogic
{
    public override bool AllowProgressionOnPreviousLevel => true;

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.LostWordsFound;
}
