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

/// <summary>New stars.</summary>
public sealed class LxStarEarnTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.VictoryStats.NewStars;
}

/// <summary>Wins.</summary>
public sealed class LxOnLevelCompleteTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => 1;
}

/// <summary>Seconds played in won levels.</summary>
public sealed class LxPlayLevelForSecondsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.LevelTime;
}

/// <summary>Wins at the first attempt.</summary>
public sealed class LxCompleteLevelFirstAttemptTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.IsFirstAttemptAtLevel);
}

/// <summary>Wins with three stars.</summary>
public sealed class LxCompleteLevel3StarsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => OneIf(win.VictoryStats.TotalStars >= 3);
}

/// <summary>Bonus goals met.</summary>
public sealed class LxCompleteBonusGoalsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.VictoryStats.NumBonusGoalsCompleted;
}

/// <summary>Wins with every star and the bonus goal; replays count.</summary>
public sealed class LxGoldPlateLevelsTaskLogic : LxWinTaskLogic
{
    public override bool AllowProgressionOnPreviousLevel => true;

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.BonusGoalAchieved && win.VictoryStats.TotalStars > 2);
}

/// <summary>Wins of hard levels.</summary>
public sealed class LxCompleteDifficultLevelsTaskLogic : LxWinTaskLogic
{
    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.LevelDifficulty is LxLevelDifficulty.Hard or LxLevelDifficulty.VeryHard);
}

/// <summary>Wins that score at least P points.</summary>
public sealed class LxScorePointsInLevelTaskLogic(string? metadata) : LxWinTaskLogic
{
    private readonly int _points = ParseOr(
        metadata,
        100,
        $"Trying to parse value for {nameof(LxScorePointsInLevelTaskLogic)} but the value ({metadata}) is not parsing into int"
    );

    public override string MetadataDescriptor => _points.ToString();

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.LevelScore >= _points);
}

/// <summary>Lost words found in won levels; replays count.</summary>
public sealed class LxFindLostWordsInLevelTaskLogic : LxWinTaskLogic
{
    public override bool AllowProgressionOnPreviousLevel => true;

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) => win.LostWordsFound;
}

/// <summary>Amounts that the controller passes on as they happen: brilliance, inscribed words, opened chests.</summary>
public sealed class LxSimpleSaveOnProgressTaskLogic : LxDailyTaskLogicBase
{
    public override LxTaskSavingPoint SavePoint => LxTaskSavingPoint.OnTaskProgress;
}
