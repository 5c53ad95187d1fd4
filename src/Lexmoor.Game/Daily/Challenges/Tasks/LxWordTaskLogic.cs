namespace LexmoorSolitaire;

/// <summary>The base of the tasks that count words, which count only once the level is won.</summary>
public abstract class LxWordTaskLogic : LxDailyTaskLogicBase, ILxWordSubmittedLogic
{
    public override LxTaskSavingPoint SavePoint => LxTaskSavingPoint.PuzzleWin;

    public void WordSubmitted(LxDailyChallengeWordSubmittedData data) => UpdateProgress(ProgressOf(data.WordStats));

    protected abstract int ProgressOf(LxWordStats word);
}
