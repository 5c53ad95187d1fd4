/*
 * Reports the life of a level: start, completion, loss to a bot, surrender, pause, leaving and
 * resuming. TrackPuzzleStart builds its event in full, while the later ones end in LevelEvent,
 * which attaches the LevelInstanceId that ties them to that start. TrackSnapshot covers the states
 * that need only the exit parameters and an action name. Start and completion also send a
 * first-time-experience marker through TrackFtueLevel, as a separate timing event. Mastery levels
 * take other track, chapter and level names and get no such markers.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

// A level's start, pauses and end, and the markers of the first-time experience.
public static partial class LxAnalytics
{
    private const string FtueGroup = "ftue";
    private const int LastFtueLevel = 100;

    /// <summary>
    /// Mastery contests count from 1 and are padded to four digits: with six completed, the track
    /// is "mastery0007".
    /// </summary>
    private static string TrackName =>
        IsMastery ? $"mastery{Player.MasteryLevels.TotalCompletedContests + 1:D4}" : MAIN_TRACK_NAME;

    /// <summary>
    /// The limit is inclusive: 100 gives true, 101 false. There is no lower bound.
    /// </summary>
    public static bool IsFTUETrackLevelStartEnd(int levelNum) => levelNum <= LastFtueLevel;

    /// <summary>A step that holds "LevelStart" is told apart by the level's number, which goes in front of that word.</summary>
    public static void TrackFTUETutorialStep(LxGameModel? gameModel, string tutorialStepId) =>
        Guard(() =>
        {
            // The search ignores case and gives -1 when the word is absent. In that case, or
            // without a model, the step goes out under its plain id and without metadata.
            var at = tutorialStepId.IndexOf("LevelStart", StringComparison.OrdinalIgnoreCase);
            var step = TimingEventBuilder.Create(FtueGroup, tutorialStepId);
            if (gameModel is { LevelNum: var levelNum } && at >= 0)
            {
                // For level 7, "IntroLevelStart" becomes "Intro007LevelStart" with level_id "7";
                // in mastery it becomes "Introm007LevelStart" with "m7". Only the number in the
                // step's name is padded.
                var prefix = IsMastery ? "m" : "";
                step = TimingEventBuilder
                    .Create(FtueGroup, tutorialStepId.Insert(at, $"{prefix}{levelNum:D3}"))
                    .WithMetadata(new { level_id = $"{prefix}{levelNum}" });
            }
            // Without a Basework app the step is dropped silently.
            App.BWApp?.Analytics.Track(step.Build());
        });

    public static void TrackPuzzleStart(LxGameModel model)
    {
        // The chapter is the location's index plus one, so the first location is chapter 1, and 0
        // is left for mastery. The location is looked up by LevelIndex, not by LevelNum. A mastery
        // level is named after the contest and the level: iteration 3, level 5 gives
        // "Mastery0003-5".
        Send(() =>
            GameLevelEventBuilder
                .CreateStart(TrackName, model.LevelNum)
                .WithChapterId(
                    IsMastery ? 0 : App.Configs.GetLocationList().FindLocationIndexForLevel(model.LevelIndex) + 1
                )
                .WithLevelName(
                    IsMastery
                        ? $"Mastery{App.MasteryLevels.CurrentContestIterations:D4}-{model.LevelNum}"
                        : model.Level.Id
                )
                .WithLevelInstanceId(model.LevelInstanceId)
                .WithLevelConfig(GetLevelInfo(model.Level))
                .WithMetadata(AnalyticsGetPuzzleStartParams(model))
                .Build()
        );
        TrackFtueLevel(model, "LevelStart");
    }

    /// <summary>Call it after the win is in the save.</summary>
    public static void TrackPuzzleComplete(LxGameModel model)
    {
        Send(() =>
        {
            // The additions below go into the metadata before LevelEvent hands it to the builder,
            // and their order is the order of sending.
            var metadata = AnalyticsGetPuzzleCompleteParams(model);
            metadata.Add("libraryListFound", model.WordsFound.Count);
            // The pattern rejects a null controller and one whose data is not initialized, so
            // FeatureEnabled is asked only of a controller that has its data.
            if (Player.DailyChallengesController is { DataInitialized: true } challenges && challenges.FeatureEnabled())
                AnalyticsGetDailyChallengeParams(metadata);
            AnalyticsGetDailyWordParams(metadata);
            AnalyticsAddCollectionLevelCompleteParams(model, metadata);
            return LevelEvent(GameLevelEventBuilder.Create(LevelStates.Complete), model, metadata);
        });
        TrackFtueLevel(model, "LevelEnd");
    }

    /// <summary>
    /// Carries only the parameters of the match, without the level's key sets, and sends no
    /// "LevelEnd" marker.
    /// </summary>
    public static void TrackLoseAgainstBot(LxGameModel model) =>
        Send(() =>
        {
            var metadata = new AnalyticsParams();
            AnalyticsTryGetCommonPvBLevelParams(model, metadata);
            return LevelEvent(GameLevelEventBuilder.Create("Lose"), model, metadata);
        });

    /// <summary>The action is "levelSurrender", "levelSurrenderRestart" or "levelSurrenderDrawPile".</summary>
    public static void TrackPuzzleAborted(LxGameModel model, string action) =>
        TrackSnapshot(LevelStates.Fail, model, action);

    public static void TrackPuzzlePaused(LxGameModel model) => TrackSnapshot(LevelStates.Pause, model, "levelPause");

    public static void TrackPuzzleUnpaused(LxGameModel model) =>
        TrackSnapshot(LevelStates.Unpause, model, "levelUnpause");

    public static void TrackAppLeaveDuringPuzzle(LxGameModel model) =>
        TrackSnapshot(LevelStates.Leave, model, LeaveAction);

    /// <summary>
    /// Built with CreateResume, which takes the track and level number as a start does; the name
    /// and config are given again too. The instance id is still the model's, added by LevelEvent.
    /// </summary>
    public static void TrackAppResumeDuringPuzzle(LxGameModel model) =>
        Send(() =>
            LevelEvent(
                GameLevelEventBuilder
                    .CreateResume(TrackName, model.LevelNum)
                    .WithLevelName(model.Level.Id)
                    .WithLevelConfig(GetLevelInfo(model.Level)),
                model,
                AnalyticsGetPuzzleExitParams(model, "levelResume")
            )
        );

    internal static AnalyticsParams AnalyticsGetPuzzleStartParams(LxGameModel model)
    {
        var metadata = LevelParams("levelStart", LevelKeySets.Start, key => LevelValue(model, key));
        AddStanding(model, metadata);
        AnalyticsGetLeaguesMetadata(includeProfile: false, metadata);
        AnalyticsGetCommonGameLevelParams(metadata);
        return metadata;
    }

    /// <summary>
    /// Extends the level's values with the standing, leagues, cohort, common and match parameters,
    /// and for a won game with brilliance and live events. Two keys do not come from LevelValue:
    /// the draw letters used are the size of the waste pile, and the time since the last word is
    /// the one stored with the last spelled word, or 0 if no word was made.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetPuzzleCompleteParams(LxGameModel model)
    {
        var metadata = LevelParams(
            "levelComplete",
            LevelKeySets.Complete,
            key =>
                key switch
                {
                    PROGRESS_KEY_DRAW_LETTERS_USED => model.Deck.WastePile.Count,
                    PROGRESS_KEY_TIME_SINCE_LAST_WORD => model.Stats.SpelledWords.LastOrDefault()?.SecondsSinceLastWord
                        ?? 0,
                    _ => LevelValue(model, key),
                }
        );
        AddStanding(model, metadata);
        AnalyticsGetLeaguesMetadata(includeProfile: false, metadata);
        AddAdditionalLeagueCohortInfo(metadata);
        AnalyticsGetCommonGameLevelParams(metadata);
        AnalyticsTryGetCommonPvBLevelParams(model, metadata);
        if (model.IsGameWon())
        {
            // The total after the win: starting at 120 and earning 30 sends 150. Without a rewards
            // model nothing is added and 120 is sent.
            metadata.Add(
                PROGRESS_KEY_BRILLIANCE,
                model.StartingBrilliance + (model.Stats.VictoryStats.MetaRewardsModel?.Brilliance.Total ?? 0)
            );
            HelperCollectMilestoneLiveEventMetadata(metadata, fullEventMetadata: false);
        }
        return metadata;
    }

    private static void TrackSnapshot(LevelStates state, LxGameModel model, string action) =>
        Send(() => LevelEvent(GameLevelEventBuilder.Create(state), model, AnalyticsGetPuzzleExitParams(model, action)));

    /// <summary>
    /// The common end of the events after the start. The builder comes in with its state, and for a
    /// resume its track and name, already set.
    /// </summary>
    private static GameLevelEvent? LevelEvent(
        GameLevelEventBuilder builder,
        LxGameModel model,
        AnalyticsParams metadata
    ) => builder.WithLevelInstanceId(model.LevelInstanceId).WithMetadata(metadata).Build();

    private static void TrackFtueLevel(LxGameModel model, string moment) =>
        Guard(() =>
        {
            // For level 7 the marker is "FTUE_Level_007LevelStart" or "FTUE_Level_007LevelEnd".
            // The level_id is a number here, while the tutorial steps send it as text.
            if (!IsMastery && IsFTUETrackLevelStartEnd(model.LevelNum))
                Timing(FtueGroup, $"FTUE_Level_{model.LevelNum:D3}{moment}", () => new { level_id = model.LevelNum });
        });
}
