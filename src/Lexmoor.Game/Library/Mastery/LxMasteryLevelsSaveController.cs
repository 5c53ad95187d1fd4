/*
 * Keeps the saved state of mastery contests, where a non-null ActiveContest means that one is
 * running. StartContest creates it, CompleteLevel pays and counts each win, and EndContest moves
 * it to LastContest. Changes to a running contest go through EditContest, which refuses them when
 * there is none. Totals and records span contests, while LevelsComplete and the start offset
 * belong to one contest.
 */
namespace LexmoorSolitaire;

/// <summary>Opens and closes mastery contests, and counts and pays their levels.</summary>
public sealed class LxMasteryLevelsSaveController(LxPlayerDataController persist, LxMasteryLevelsData data)
    : LxSaveController<LxMasteryLevelsData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxMasteryLevelsSaveController));

    /// <summary>
    /// Looks at the save alone, whereas LxMasteryLevels.IsRunning also needs the config switch, so
    /// a hidden contest still counts as running here.
    /// </summary>
    public bool ContestRunning => Data.ActiveContest is not null;

    /// <summary>Not yet wrapped round the ramp; -1 without a contest.</summary>
    public int CurrentContestActiveLevelIndex =>
        Data.ActiveContest is { } contest ? contest.LevelsComplete + contest.StartLevelOffset : -1;
    /// <summary>
    /// The -1 tells no contest apart from a new one, whose count is 0.
    /// </summary>
    public int CurrentContestNumCompletedLevels => Data.ActiveContest?.LevelsComplete ?? -1;
    public bool CurrentContestLevelAttempted => Data.ActiveContest is { CurrentLevelAttempted: true };
    public int TotalLevelsComplete => Data.TotalLevelsComplete;
    public int HighestLevelsCompleted => Data.HighestLevelsComplete;
    public int HighestChallengesCompleted => Data.HighestChallengesComplete;
    public int TotalCompletedContests => Data.TotalContestsComplete;
    public int BonusGoalsOffset => Data.BonusGoalsOffset;

    private static LxApp App => LxApp.Instance;
    private static int RampLength => App.GlobalLogic.GetActiveRamp().NumLevels;

    public void StartContest()
    {
        if (ContestRunning)
        {
            Logger.LogError("Error: Cannot start. Mastery Levels Contest already running.");
            return;
        }
        var contest = Data.ActiveContest = new() { ContestStartTimeUTC = (int)Utilities.EpochInSecondsUTC() };
        var offsets = Persist.Configs.GetMasteryLevelsConfig().StartLevelOffsetByContestNum;
        if (offsets.Count == 0)
            throw new InvalidOperationException("The mastery config lists no start offsets.");
        // The number of finished contests picks the offset, and the remainder wraps it round the
        // list: with offsets 0, 30 and 60 and four contests finished, 4 % 3 = 1 gives 30.
        contest.StartLevelOffset = offsets[TotalCompletedContests % offsets.Count];
        Logger.Log(
            $"Starting new Mastery Levels contest. Start Time = {Time.UtcNow:MMM d, yyyy}. "
                + $"Previously complete contests: {TotalCompletedContests}. Start index: {CurrentContestActiveLevelIndex}."
        );
        // Asked for directly, because this method changes the data without going through Edit.
        QueueSave();
    }

    /// <summary>
    /// Raising the contest total makes the next StartContest take the next offset in the list. The
    /// change receives the contest as an argument, so it can still be stored as the last one while
    /// the active one is cleared.
    /// </summary>
    public void EndContest() =>
        EditContest(contest =>
        {
            (Data.LastContest, Data.ActiveContest) = (contest, null);
            Data.TotalContestsComplete++;
            Data.BonusGoalsOffset++;
        });

    public void SetCurrentLevelAttempted() => EditContest(contest => contest.CurrentLevelAttempted = true);

    /// <summary>Grants the rewards of a win, and moves on to the contest's next level.</summary>
    public void CompleteLevel(
        int victoryStars,
        int victoryCoins,
        LxMetaRewardsModel metaRewardsModel,
        bool secondaryGoalAchieved,
        bool brillianceEligibleForLeagues
    )
    {
        // Checked before anything is granted, so a refused call pays no brilliance, stars or
        // coins.
        if (!App.MasteryLevels.IsRunning)
        {
            Logger.LogError("Cannot complete Mastery level when contest is not running.");
            return;
        }
        Logger.Log(
            $"Completed Mastery Level: {TotalLevelsComplete + 1}; Stars: {victoryStars}; Coins: {victoryCoins}; 2nd Goal: {secondaryGoalAchieved}"
        );
        var sourceEventId = Guid.NewGuid().ToString();
        App.GlobalLogic.AddBrilliance(
            metaRewardsModel,
            sourceEventId,
            "levelCompleteMastery",
            metadata: null,
            brillianceEligibleForLeagues
        );
        // Stars are added in full either way; only the pending amount drops to 0 when the post-win
        // popup feature is off.
        var pendingStars = Persist.Metagame.FeatureEnabled(GameFeature.PostWinPopup) ? victoryStars : 0;
        // The id belongs to the brilliance event alone; the two grants report without one.
        Persist.Inventory.Stars.Add(victoryStars, pendingStars, "levelCompleteReward");
        Persist.Inventory.Coins.Add(victoryCoins, victoryCoins, "levelCompleteGoalsReward");

        EditContest(contest =>
        {
            // Counting comes first because the lines below read the new count. On a ramp of 10
            // levels, the 20th win gives 20 / 10 = 2 passes for the record, and 20 % 10 == 0 moves
            // the bonus goals on. It also keeps the count above 0 there, so a fresh contest does
            // not pass for a finished round.
            CountLevel(contest);
            Data.HighestChallengesComplete = Math.Max(
                HighestChallengesCompleted,
                App.MasteryLevels.CurrentContestIterations
            );
            contest.CurrentLevelAttempted = false;
            // Levels that come round again get another of their bonus goals.
            if (contest.LevelsComplete % RampLength == 0)
                Data.BonusGoalsOffset++;
        });
    }

    /// <summary>
    /// Sets the contest's own count alone; the totals and records stay as they were.
    /// </summary>
    public void CheatSetContestLevelsComplete(int newActiveLevelIndex) =>
        EditContest(contest => contest.LevelsComplete = newActiveLevelIndex);

    /// <summary>
    /// Counts a level as a win does, but grants nothing and leaves the pass record, the attempted
    /// flag and the bonus goals alone.
    /// </summary>
    public void CheatToNextLevel() => EditContest(CountLevel);

    /// <summary>
    /// Uses Edit and not EditContest, so that it also works when no contest is running.
    /// </summary>
    public void CheatClearProgress() =>
        Edit(data =>
        {
            data.ActiveContest = null;
            data.TotalLevelsComplete = data.HighestLevelsComplete = data.HighestChallengesComplete = 0;
            data.TotalContestsComplete = data.BonusGoalsOffset = 0;
        });

    public void CheatSetProgressToJustBeforeEnd()
    {
        // StartContest refuses to run beside an open contest, so that one is closed first.
        if (ContestRunning)
            EndContest();
        StartContest();
        EditContest(contest =>
        {
            // Two wins short of a full pass: a ramp of 50 levels gives 48. With the start offset
            // set to 0 below, the active level index is 48 too. The contest total that EndContest
            // may have raised is also reset.
            Data.TotalLevelsComplete = Data.HighestLevelsComplete = contest.LevelsComplete = RampLength - 2;
            Data.HighestChallengesComplete = Data.TotalContestsComplete = contest.StartLevelOffset = 0;
        });
    }

    /// <summary>
    /// Expects to run inside EditContest. The contest's count rises before the record is compared,
    /// so the record includes this level.
    /// </summary>
    private void CountLevel(LxMasteryLevelContestSaveData contest)
    {
        contest.LevelsComplete++;
        Data.TotalLevelsComplete++;
        Data.HighestLevelsComplete = Math.Max(HighestLevelsCompleted, contest.LevelsComplete);
    }

    /// <summary>
    /// Without a contest the change is not run at all, and the caller learns of it only through the
    /// log.
    /// </summary>
    private void EditContest(Action<LxMasteryLevelContestSaveData> change)
    {
        if (Data.ActiveContest is { } contest)
            Edit(_ => change(contest));
        else
            Logger.LogError("Error: No contest running.");
    }
}
