/*
 * Turns each win into an amount through the subclass's ProgressOf and adds it to the pending
 * progress, where amounts below 1 are dropped. PuzzleVictory leaves the replay rule to its caller.
 */
namespace LexmoorSolitaire;

/// <summary>The base of the tasks that count won levels.</summary>
public abstract class LxWinTaskLogic : LxDailyTaskLogicBase, ILxPuzzleVictoryLogic
{
    public override LxTaskSavingPoint SavePoint => LxTaskSavingPoint.PuzzleWin;

    public virtual bool AllowProgressionOnPreviousLevel => false;

    public void PuzzleVictory(LxDailyChallengePuzzleVictoryData data) => UpdateProgress(ProgressOf(data));

    protected abstract int ProgressOf(LxDailyChallengePuzzleVictoryData win);

    protected static int OneIf(bool condition) => condition ? 1 : 0;
}
