/*
 * Turns a won level into saved progress and reports it to the systems that follow wins. WinLevel
 * calls UpdateGameWonSaveData after the victory stats are collected, since the daily challenges,
 * the mode's record and the live events read them. Control passes from the replay check through
 * rewards, records and library unlocks to the save at the end, so that the save comes after the
 * changes it should hold.
 */
namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleTurnEndBase
{
    /// <summary>Whether a win is written to disk at once, counts for the week's levels, and its lost words for the daily challenges.</summary>
    protected virtual bool IsRegularWin => true;

    private void UpdateGameWonSaveData()
    {
        var save = App.PlayerData;
        // Taken before the calls below record this win, so that the win itself cannot make the
        // level count as completed earlier. A replay adds no piggy bank coins.
        var wasCompleted = Mode.PastRecord(App, GameModel.LevelIndex).IsReplay;

        HeartsHelper.ReturnStartingHeartsAndReturnToken();
        if (!wasCompleted && App.GlobalLogic.PiggyBankModel.IsFeatureEnabled())
            App.GlobalLogic.PiggyBankModel.AddPendingCoins(App.Configs.GetPiggyBankConfig().CoinsPerLevel);
        save.MainPath.SetActiveLevelAsCompleted();
        ReportWinToDailyChallenges(wasCompleted);
        if (IsRegularWin)
            App.PlayerStatsService?.QueueIncrementLevelsCompletedCurrentWeek();

        Mode.RecordWin(
            App,
            GameModel.LevelIndex,
            GameModel.Stats.VictoryStats,
            !Resources.WasStartedDuringTallying,
            Logger
        );

        App.PlayerStatsService?.QueueUpdatePlayerLastActiveTimestamp();
        App.PlayerStatsService?.QueueUpdatePlayerCurrentLevel();
        // Comes after the three queue calls so that this update can take them along. The task is
        // not awaited, so the win does not wait for it.
        App.PlayerStatsService?.UpdatePendingStats().Forget();
        ReportWinToLiveEvents();
        CollectLevelUnlocks(save.Library);
        if (!string.IsNullOrEmpty(GameModel.DailyWordFound))
            save.DailyWordController.SetDailyWordFound(found: true, force: false);

        if (IsRegularWin)
            save.SaveIfDirtyThenForceServerSave();
        else
            save.ForceServerSave();
    }

    /// <summary>
    /// A win that is not regular reports zero lost words, and a level without a running challenge
    /// timer reports zero seconds.
    /// </summary>
    private void ReportWinToDailyChallenges(bool wasCompleted) =>
        App.PlayerData.DailyChallengesController.OnLevelWin(
            new LxDailyChallengePuzzleVictoryData(
                GameModel.Stats.VictoryStats,
                wasCompleted,
                GameModel.LevelDifficulty,
                IsRegularWin ? GameModel.WordsFound.Count : 0,
                StateMachine.TryGetParallel<LxStatePuzzleDailyChallengeTimer>()?.CurrentSeconds ?? 0
            )
        );

    private static void ReportWinToLiveEvents()
    {
        if (!LxGameFeature.LiveEvents.IsEnabled() || App.LiveEventsService is not { } events)
            return;
        if (events.GetActiveLiveEventHandler(LxLiveEventType.Milestone) is LxMilestoneEventHandler milestone)
            milestone.AddScore(GameModel.Stats.VictoryStats.NewStars);
        // A collection event scores only when the level carries its model and the handler is still
        // active.
        if (
            GameModel.CollectionEventModel is { } collected
            && events.GetActiveLiveEventHandler(LxLiveEventType.Collection) is LxCollectionEventHandler collection
            && collection.IsActive()
        )
            collection.SubmitGameFinished(collected);
    }

    private static void CollectLevelUnlocks(LxLibraryController library)
    {
        var hasPlaces = Mode.HasPlaces;
        if (LibraryEnabled)
        {
            // The word list is rebuilt only when books were added, and before the found words are
            // marked.
            if (hasPlaces && library.TryUnlockNewBooks(GameModel.LevelNum, out var books))
            {
                GameModel.BooksUnlocked.AddRange(books);
                library.BuildLostWordsList();
            }
            library.MarkFoundWords(GameModel.WordsFound);
        }
        // The order of the conditions matters: the unlock is tried even when the library feature
        // is off, and only the flag for showing it then stays false.
        GameModel.MementoUnlocked =
            hasPlaces
            && App.PlayerData.Locations.TryUnlockMemento(GameModel.LevelNum, App.Configs.GetLocationList())
            && library.IsLibraryFeatureEnabled;
    }
}
