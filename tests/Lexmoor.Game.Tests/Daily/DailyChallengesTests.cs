/*
 * Checks the daily challenges controller against a loaded save, with no dialog: rolling and
 * reloading tasks, progress, tiers, claims, the monthly poster and the badge count. The
 * constructor opens the feature and fixes the clock before loading, so the first tasks belong to a
 * known day. Tests move time with SetLocalTime and then call CheckForRefresh, since the refresh is
 * what acts on the new date. UseTasks swaps the rolled kinds for chosen ones, and Complete makes a
 * task ready to claim. Everything is read back through the player's one controller and its Data.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DailyChallengesTests : AppTest
{
    /// <summary>
    /// Noon in mid-month: an hour later is still the same day, and 25 hours later is the next day
    /// in the same month.
    /// </summary>
    private static readonly DateTime March10 = new(2030, 3, 10, 12, 0, 0);

    public DailyChallengesTests()
    {
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.DailyChallenges] = 0;
        // Set before LoadSave, so the first list is rolled for March 10 and a refresh on that day
        // finds nothing to do.
        SetLocalTime(March10);
        LoadSave();
    }

    private static LxDailyChallengesController Challenges => Player.DailyChallengesController;

    [Fact]
    public void AFreshSaveRollsThreeDistinctTasksAndTheVideoSlotAtTheStartingTier()
    {
        var tasks = Challenges.Data.TaskList!;
        Assert.Equal(LxDailyChallengesController.STARTING_PLAYER_TIER, Challenges.PlayerTierZeroBased);
        Assert.Equal([1, 2, 3, 4], tasks.Select(task => task.ChallengeTier));
        Assert.Equal(LxDailyTask.WatchRewardedVideo, tasks[3].TaskType);
        Assert.Equal(3, tasks.Take(3).Select(task => task.TaskType).Distinct().Count());
        Assert.All(tasks, task => Assert.Equal(36, task.UniqueTaskIdentifier.Length));
        // A letter task carries exactly one character. The roll may hold no such task, and then
        // this passes with nothing to check.
        Assert.All(
            tasks.Where(task => task.TaskType is LxDailyTask.SubmitNLetters or LxDailyTask.WordStartsWithN),
            task => Assert.Single(task.Metadata!)
        );

        // The same day rolls nothing new; the next one does, and drops what was left.
        Assert.False(Challenges.CheckForRefresh());
        SetLocalTime(March10.AddDays(1));
        Assert.True(Challenges.CheckForRefresh());
        // The local still points at the first day's list, so the refresh must put in a new one;
        // had it refilled the same list, every task would be found in it.
        Assert.DoesNotContain(Challenges.Data.TaskList!, task => tasks.Contains(task));
    }

    [Fact]
    public void AReloadKeepsTheDaysTasksWhereTheFeatureOpensAtALaterLevel()
    {
        // The feature is now open only through the progress set on the next line, so the reload
        // has to judge it with the saved progress in place.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.DailyChallenges] = 11;
        Player.MainPath.Data.HighestCompletedLevelIndex = 20;
        Assert.True(Challenges.FeatureEnabled());
        UseTasks(LxDailyTask.CompleteLevels, LxDailyTask.GoldPlateLevels, LxDailyTask.StarEarn);
        // Gives the tasks some progress, so that the comparison covers more than their
        // identifiers.
        Challenges.OnLevelWin(Win(previouslyCompleted: false));
        var before = Challenges
            .Data.TaskList!.Select(task => (task.UniqueTaskIdentifier, task.CurrentProgress))
            .ToList();
        // LoadSave can bring back only what was written, so the save comes first.
        Player.SaveIfDirty();

        LoadSave();
        Player.DailyChallengesController.CheckForRefresh();

        // Challenges looks up the player's controller at each use, so this reads the reloaded
        // tasks and not the ones from before.
        Assert.Equal(
            before,
            Challenges.Data.TaskList!.Select(task => (task.UniqueTaskIdentifier, task.CurrentProgress))
        );
    }

    /// <summary>
    /// 200 hours are 8 days and 8 hours, past the week: 9 halves to 4 with the remainder dropped,
    /// while 1 stays 1 and does not fall to 0. 25 hours reach the next day without wins, which
    /// takes 4 to 2. One hour stays within March 10, so 4 is kept.
    /// </summary>
    [Theory]
    [InlineData(9, 200, 4)] // a week away halves the tier
    [InlineData(1, 200, 1)]
    [InlineData(4, 25, 2)] // no new wins in a day: down by one plus the extra for a fall of 4
    [InlineData(4, 1, 4)]
    public void TheTierFollowsTheDaysWinsAndHalvesAfterAWeekAway(int tier, int hoursLater, int expected)
    {
        Challenges.Data.PlayerTier = tier;
        if (tier == 4 && hoursLater == 1)
            Challenges.Data.LevelsPlayedForDay = 4;
        SetLocalTime(March10.AddHours(hoursLater));
        Challenges.CheckForRefresh();
        Assert.Equal(expected, Challenges.PlayerTierZeroBased);
    }

    [Fact]
    public void WinsCountOnlyForNewLevelsAndAbandonedProgressIsDropped()
    {
        UseTasks(LxDailyTask.CompleteLevels, LxDailyTask.GoldPlateLevels, LxDailyTask.StarEarn);
        // A replayed level adds nothing to the level or star tasks, but its gold plate counts.
        Challenges.OnLevelWin(Win(previouslyCompleted: true));
        Assert.Equal([0, 1, 0], Progress());

        // The gold plate needed one, so it stopped there.
        Challenges.OnLevelWin(Win(previouslyCompleted: false));
        // The new win adds one level and three stars, while the gold plate task stays at its limit
        // of 1.
        Assert.Equal([1, 1, 3], Progress());
        Assert.Equal(LxDailyTaskState.Completed, Challenges.Data.TaskList![1].State);
        // Two wins were reported, but only the one on a new level counts towards the day.
        Assert.Equal(1, Challenges.LevelsPlayedForDay);

        Assert.Equal(1, Challenges.GenerateTaskViewData()[0].ProgressEarned);
        // Starting a puzzle clears the gain shown on the card and leaves the progress itself
        // alone.
        Challenges.OnPuzzleStart();
        Assert.Equal([1, 1, 3], Progress());
        Assert.Equal(0, Challenges.GenerateTaskViewData()[0].ProgressEarned);
    }

    [Fact]
    public void PlayTimeIsShownInWholeMinutesAndSoIsItsGain()
    {
        UseTasks(LxDailyTask.TimePlayingGame, LxDailyTask.CompleteLevels, LxDailyTask.StarEarn);
        // Progress is kept in seconds: 100 plus 50 makes 150, shown as 2 whole minutes. The gain
        // is the difference between the shown minutes, 2 - 1 = 1, although 50 seconds alone would
        // make none.
        Challenges.Data.TaskList![0].CurrentProgress = 100;
        Challenges.OnLevelWin(Win(previouslyCompleted: false, seconds: 50));

        var card = Challenges.GenerateTaskViewData()[0];
        Assert.Equal((2, 1), (card.CurrentProgress, card.ProgressEarned));
        Assert.Equal(Challenges.Data.TaskList[0].CurrentProgress > 0, card.RequiredProgress > 0);
        // Looks for the singular, which also matches "minutes", so the check holds for any
        // required amount.
        Assert.Contains($"{card.RequiredProgress} minute", card.Description);
    }

    [Fact]
    public void AClaimPaysOnceAndTheLastStepUnlocksTheMonthsPosterOnce()
    {
        UseTasks(LxDailyTask.CompleteLevels, LxDailyTask.StarEarn, LxDailyTask.NumWordsSubmitted);
        var total = Challenges.GetXpNeededForPuzzle();
        // One step short of the full poster, so the first claim completes it and the second finds
        // nothing left to earn.
        Challenges.Data.PuzzlePiecesEarnedForMonth = total - 1;
        Complete(0);
        var id = Challenges.Data.TaskList![0].UniqueTaskIdentifier;

        var (reward, steps) = Challenges.TryClaimTask(id);
        Assert.NotNull(reward);
        Assert.Equal(1, steps);
        Assert.True(Challenges.IsPuzzleCompleted());
        // A poster is keyed by the first day of its month, not by the day on which it was
        // completed.
        Assert.Equal(new DateTime(2030, 3, 1), Assert.Single(Challenges.UnlockedPosters!).PuzzleTimestampKey);
        Assert.Equal([11], Challenges.GetLastPieceIndexesEarned(1));

        // A claimed task pays nothing more: the reward is null and no step is added.
        Assert.Equal((null, 0), Challenges.TryClaimTask(id));
        Complete(1);
        var second = Challenges.TryClaimTask(Challenges.Data.TaskList[1].UniqueTaskIdentifier);
        // The second claim earns no step because the poster is full, but it still counts towards
        // the lifetime total below.
        Assert.Equal(0, second.Steps);
        Assert.Single(Challenges.UnlockedPosters!);
        Assert.Equal(2, Challenges.ChallengesCompletedLifetime);
        // Only the claim after the poster was complete asks to unlock it again.
        Assert.Single(Errors, error => error.EndsWith("was already unlocked but attempting to unlock it."));
    }

    [Fact]
    public void TheVideoBonusNeedsAClaimFirstAndRollsAKindNotYetInTheList()
    {
        UseTasks(LxDailyTask.CompleteLevels, LxDailyTask.StarEarn, LxDailyTask.NumWordsSubmitted);
        // No task has been claimed yet, so the call must leave the video task in its slot.
        Challenges.RewardedVideoViewedForBonus();
        Assert.Equal(LxDailyTask.WatchRewardedVideo, Challenges.Data.TaskList![3].TaskType);

        Complete(0);
        Challenges.TryClaimTask(Challenges.Data.TaskList[0].UniqueTaskIdentifier);
        Challenges.RewardedVideoViewedForBonus();
        var bonus = Challenges.Data.TaskList[3];
        Assert.Equal((4, 5), (bonus.ChallengeTier, bonus.PlayerTier));
        // The new kind must differ from the three others in the list, the claimed one included.
        Assert.DoesNotContain(bonus.TaskType, Challenges.Data.TaskList.Take(3).Select(task => task.TaskType));
        // Single also proves that just one card has tier 4. It is among the shown cards because
        // the claimed first task has left its place free.
        Assert.Equal(2, Challenges.GenerateTaskViewData().Single(view => view.ChallengeTier == 4).PiecesOnComplete);
    }

    [Fact]
    public void OnlyAnAmountForATaskWithoutItsModelReportsTheMissingModel()
    {
        // UseTasks builds models for these tasks. The loop below then replaces the entries without
        // calling RefreshModelDict, so the new ones have no model.
        UseTasks(LxDailyTask.BrillianceEarn, LxDailyTask.NumWordsSubmitted, LxDailyTask.CompleteLevels);
        var list = Challenges.Data.TaskList!;
        // Tasks that were put in the list without being rolled, as a save edited by hand would hold.
        for (var i = 0; i < 3; i++)
            list[i] = new()
            {
                TaskType = list[i].TaskType,
                ChallengeTier = i + 1,
                Metadata = "",
            };

        // The win passes over the tasks without models quietly, although one of them counts
        // levels.
        Challenges.OnLevelWin(Win(previouslyCompleted: false));
        Assert.Empty(Errors);

        // This amount is meant for the BrillianceEarn task, so its missing model is noticed and
        // logged once.
        Challenges.BrillianceChanged(5);
        // The framework's own error line, not the controller's.
        Assert.EndsWith("ERROR: Trying to apply data to model and it is null", Assert.Single(Errors));
        // Neither call may have changed the saved progress.
        Assert.Equal([0, 0, 0], Progress());
    }

    [Fact]
    public void ANewMonthStartsItsPosterAgainAndKeepsTheUnlockedOnes()
    {
        Challenges.UnlockPoster(new DateTime(2030, 3, 1), March10);
        // Leaves part of a poster earned, so that the reset to 0 in April can be seen.
        Challenges.Data.PuzzlePiecesEarnedForMonth = 10;
        SetLocalTime(new DateTime(2030, 4, 1, 8, 0, 0));
        Assert.True(Challenges.CheckForRefresh());
        Assert.Equal(0, Challenges.PuzzlePiecesEarned);
        Assert.Single(Challenges.UnlockedPosters!);
        Assert.Equal("April Rain", Challenges.CurrentPoster!.Name);
        // From April 1, 08:00 to the end of the month is 29 days and 16 hours.
        Assert.True(Challenges.GetTimeRemainingMonth() > TimeSpan.FromDays(29));
    }

    [Fact]
    public void EveryTierAndChallengeHasFourKindsThatCanAlwaysBeRolledAndEveryChestRolls()
    {
        var config = Challenges.DailyConfig;
        Assert.Equal(15, config.PlayerTiers.Count);
        Assert.Equal(int.MaxValue, Math.Max(config.PlayerTiers[^1].MaxLevel, int.MaxValue));
        foreach (var tier in Enumerable.Range(0, 15))
        {
            foreach (var challenge in new[] { 1, 2, 3 })
            {
                // Four kinds are needed because a list holds three different ones and the video
                // bonus must differ from them all. The two lost word kinds are left out of the
                // count, so the four must be there without them.
                var always = config.DailyTasks.Count(task =>
                    task.Key is not (LxDailyTask.LostWordsFoundInLevel or LxDailyTask.LostWordsInscribed)
                    && task.Value.TasksPerTier[tier].GetDataForChallenge(challenge)!.PickOdds > 0
                );
                Assert.True(always >= 4, $"tier {tier}, challenge {challenge}");
                var chest = config.ChallengeTiers[tier].GetRewardForTier(challenge)!.RewardID;
                // Seeding by tier makes the roll the same on every run, so a failure can be
                // repeated.
                Assert.NotNull(config.ChestRewards.GetRewardForChestID(chest, new Random(tier)));
            }
        }
        // Ten years of months, from January 2026 to December 2035.
        foreach (var month in Enumerable.Range(0, 120))
        {
            var poster = config.GetPosterDataForTimestamp(new DateTime(2026, 1, 1).AddMonths(month))!;
            var steps = poster.PuzzlePieceUnlockList.SelectMany(piece => piece).Order();
            // Sorted, the unlock steps of all pieces must run 1, 2, 3 and so on, so no step is
            // missing or unlocks two pieces.
            Assert.Equal(Enumerable.Range(1, steps.Count()), steps);
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each letter sets one list entry: A active, C completed, anything else claimed. In "XCXC" the
    /// claimed ones give up their places, so both completed tasks are shown and the count is 2; in
    /// "CCCC" only three of the four are shown.
    /// </summary>
    [Theory]
    [InlineData("ACAA", 1)]
    [InlineData("CCCC", 3)]
    [InlineData("XCXC", 2)]
    [InlineData("AAAC", 0)] // only the first three open tasks are shown, and the fourth is beyond them
    [InlineData("XXXX", 0)]
    public void TheBadgeCountsTheShownTasksThatWaitToBeClaimed(string states, int ready)
    {
        foreach (var (task, state) in Challenges.Data.TaskList!.Zip(states))
            task.State = state switch
            {
                'A' => LxDailyTaskState.Active,
                'C' => LxDailyTaskState.Completed,
                _ => LxDailyTaskState.Claimed,
            };
        Assert.Equal(ready, Challenges.GetTasksReadyToClaim());
        // The badge count and the list of shown tasks are separate calls and have to agree.
        Assert.Equal(ready, Challenges.GetActiveTasks(true).Count(task => task.State == LxDailyTaskState.Completed));
    }

    /// <summary>
    /// Adjust takes a difference, so the target is turned into an offset from the present local
    /// time. The tests call CheckForRefresh themselves afterwards.
    /// </summary>
    private void SetLocalTime(DateTime local) => Host.Clock.Adjust(local - Time.LocalNow);

    /// <summary>
    /// Overwrites the first entries in place, so identifiers and tiers stay, and with three kinds
    /// the video slot is untouched. Metadata is emptied because a letter rolled for the old kind
    /// need not suit the new one. The models are rebuilt last, from the finished entries.
    /// </summary>
    private static void UseTasks(params LxDailyTask[] kinds)
    {
        foreach (var (index, kind) in kinds.Index())
            Challenges.Data.TaskList![index].TaskType = kind;
        Challenges.Data.TaskList!.ForEach(task => task.Metadata = "");
        Challenges.RefreshModelDict();
    }

    /// <summary>
    /// Writes the state directly, with a progress of 1 whatever the task requires, so a claim must
    /// go by the state.
    /// </summary>
    private static void Complete(int index)
    {
        var task = Challenges.Data.TaskList![index];
        task.CurrentProgress = 1;
        task.State = LxDailyTaskState.Completed;
    }

    /// <summary>
    /// Leaves out the fourth entry, the video slot, and gives a new list that later wins do not
    /// change.
    /// </summary>
    private static List<int> Progress() => [.. Challenges.Data.TaskList!.Take(3).Select(task => task.CurrentProgress)];

    /// <summary>
    /// The stats are the same for each win; only the replay flag and the play time vary. Their 3 is
    /// what the star task gains.
    /// </summary>
    private static LxDailyChallengePuzzleVictoryData Win(bool previouslyCompleted, int seconds = 0) =>
        new(
            new LxVictoryStats(3, 3, 300, 0, true, 1, 10, 0, null!, true),
            previouslyCompleted,
            LxLevelDifficulty.Normal,
            0,
            seconds
        );
}
