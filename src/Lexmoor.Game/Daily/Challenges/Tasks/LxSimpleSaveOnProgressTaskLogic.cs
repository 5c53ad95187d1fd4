namespace LexmoorSolitaire;

/// <summary>Amounts that the controller passes on as they happen: brilliance, inscribed words, opened chests.</summary>
public sealed class LxSimpleSaveOnProgressTaskLogic : LxDailyTaskLogicBase
{
    public override LxTaskSavingPoint SavePoint => LxTaskSavingPoint.OnTaskProgress;
}
