/*
 * Rolls the day's tasks by weighted chance and reviews the player's tier beforehand. RollNewTasks
 * rolls three tasks, each ignoring the kinds before it, adds the video task and hands all four to
 * SetTasks. SetTasks then has to rebuild _models, because that dictionary is keyed by the task
 * objects themselves and would still hold the old ones. RollForTask also serves the bonus task
 * that replaces a watched video.
 */
namespace LexmoorSolitaire;

// Rolling the day's tasks and moving the player's tier.
public sealed partial class LxDailyChallengesController
{
    private const double HoursOfAbsence = 168.0;

    private void RollNewTasks(bool updatePlayerTier, bool ftue)
    {
        // The review must come before SetTasks, which overwrites the timestamp from which the
        // absence is measured.
        if (updatePlayerTier)
            EvaluatePlayerTier();
        var tier = Data.PlayerTier;
        var first = ftue
            ? NewTask(LxDailyTask.CompleteLevels, playerTier: 0, challengeTier: 1, metadata: "")
            : RollForTask(tier, 1, [LxDailyTask.WatchRewardedVideo]);
        var second = RollForTask(tier, 2, [LxDailyTask.WatchRewardedVideo, first.TaskType]);
        var third = RollForTask(tier, 3, [LxDailyTask.WatchRewardedVideo, first.TaskType, second.TaskType]);
        var video = NewTask(LxDailyTask.WatchRewardedVideo, tier, challengeTier: 4, metadata: "");
        SetTasks([first, second, third, video]);
    }

    private void SetTasks(List<LxDailyTaskSaveData> tasks)
    {
        Edit(data => (data.TaskList, data.TaskListTimestamp) = (tasks, Now));
        RefreshModelDict();
    }

    internal void RefreshModelDict()
    {
        _models.Clear();
        foreach (var task in Data.TaskList ?? [])
            _models[task] = new LxDailyTaskModel(task, PointRequirementOf(task));
    }

    private LxDailyTaskSaveData RollForTask(int playerTier, int challengeTier, IReadOnlyCollection<LxDailyTask> ignore)
    {
        List<(LxDailyTask Kind, LxDailyChallengeTaskData Data)> candidates = [];
        var sum = 0.0;
        foreach (var (kind, tiers) in DailyConfig.DailyTasks)
        {
            if (ignore.Contains(kind))
                continue;
            // Each kind that is not ignored needs an entry for this tier and challenge, even one
            // with odds of 0, or the roll throws.
            var entry = tiers.TasksPerTier[playerTier].GetDataForChallenge(challengeTier)!;
            if (entry.PickOdds <= 0 || !CanBeGranted(kind, entry))
                continue;
            candidates.Add((kind, entry));
            sum += entry.PickOdds;
        }

        // Odds of 1, 3 and 4 sum to 8; a draw of 0.45 sets the mark at 3.6, and the running sums
        // 1, 4, 8 first pass it at the second kind.
        var mark = _random.NextDouble() * sum;
        var running = 0f;
        foreach (var (kind, entry) in candidates)
        {
            running += entry.PickOdds;
            if (running > mark)
                return CreateSaveDataForTask(kind, entry, playerTier, challengeTier);
        }

        Logger.Log(
            "Reached the end of RollForTask and was not able to find a task that wasn't in ignore list. "
                + "Returning any valid task that is not Rewarded Video"
        );
        // With one ignored kind or none there is nothing left to relax, and another try would
        // recurse without end. A longer list is cut to the video alone, so the day may then repeat
        // a kind.
        if (ignore.Count <= 1)
            throw new InvalidOperationException(
                $"No task can be rolled for tier {playerTier}, challenge {challengeTier}."
            );
        return RollForTask(playerTier, challengeTier, [LxDailyTask.WatchRewardedVideo]);
    }

    /// <summary>
    /// A lost word task is offered only while the library still has enough words to meet its
    /// requirement.
    /// </summary>
    private bool CanBeGranted(LxDailyTask kind, LxDailyChallengeTaskData entry) =>
        kind is not (LxDailyTask.LostWordsFoundInLevel or LxDailyTask.LostWordsInscribed)
        || Persist.Library.GetTotalNumberAvailableLostWords() >= entry.PointRequirement;

    private LxDailyTaskSaveData CreateSaveDataForTask(
        LxDailyTask kind,
        LxDailyChallengeTaskData entry,
        int playerTier,
        int challengeTier
    )
    {
        var metadata = entry.Metadata ?? "";
        // For the letter kinds the configured metadata names a letter class; the letter drawn from
        // it is saved in its place, so it stays the same for the task's life.
        if (
            metadata != ""
            && kind is LxDailyTask.SubmitNLetters or LxDailyTask.WordStartsWithN or LxDailyTask.WordEndsWithN
        )
            metadata = PickLetter(kind, metadata);
        return NewTask(kind, playerTier, challengeTier, metadata);
    }

    private string PickLetter(LxDailyTask kind, string letterClass)
    {
        if (!Enum.TryParse<LxTaskLetterType>(letterClass, ignoreCase: true, out var type))
        {
            Logger.LogError(
                $"Trying to create task for {kind} but the metadata ({letterClass}) does not parse as a {nameof(LxTaskLetterType)}\n"
                    + "Will return a task with the letter A"
            );
            return "A";
        }
        var letters = DailyConfig.TaskLetterOptions[type];
        return letters[_random.Next(letters.Length)];
    }

    private static LxDailyTaskSaveData NewTask(LxDailyTask kind, int playerTier, int challengeTier, string metadata) =>
        new()
        {
            TaskType = kind,
            PlayerTier = playerTier,
            ChallengeTier = challengeTier,
            Metadata = metadata,
        };

    /// <summary>Moves the tier by the first wins since the last review, or halves it after a week away.</summary>
    private void EvaluatePlayerTier()
    {
        // CheckForRefresh also sets the epoch when the feature goes off with tasks in the list, so
        // such a player begins again at the starting tier.
        if (Data.TaskListTimestamp == Epoch)
        {
            Edit(data => data.PlayerTier = STARTING_PLAYER_TIER);
            return;
        }
        var tier = Data.PlayerTier;
        if ((Now - Data.TaskListTimestamp).TotalHours >= HoursOfAbsence)
        {
            // Halves the tier as counted from 1, rounding halves up: a stored 4 is the fifth, 5 *
            // 0.5 + 0.5 is 3, stored as 2. Tiers 0 and 1 stay.
            if (tier >= 2)
                Edit(data => data.PlayerTier = (int)((tier + 1) * 0.5 + 0.5) - 1);
            return;
        }

        var played = Data.LevelsPlayedForDay;
        // The first tier whose MaxLevel covers the wins is taken, so the list has to rise. Wins
        // above every MaxLevel leave the tier as it is.
        var participation = DailyConfig.PlayerTiers.FindIndex(entry => entry.MaxLevel >= played);
        if (participation < 0)
            participation = tier;
        Logger.Log(
            $"Evaluating Daily Challenge player tier: {tier}, participation tier with {played} is {participation}"
        );
        var difference = participation - tier;
        var extras = DailyConfig.ExtraTiers;
        if (difference > 0)
        {
            // The size of the gap picks the extra: from tier 4 towards 6 entry 2 is read, and a
            // value of 1 there gains 2 tiers.
            var gained = 1 + extras.ExtraPromotionTiers[difference];
            tier += gained;
            Logger.Log($"New player tier: {tier}, tiers gained {gained}");
        }
        else if (difference < 0)
        {
            var lost = 1 + extras.ExtraDecayTiers[-difference];
            tier -= lost;
            Logger.Log($"New player tier: {tier}, tiers lost {lost}");
        }
        Edit(data => (data.PlayerTier, data.LevelsPlayedForDay) = (tier, 0));
    }
}
