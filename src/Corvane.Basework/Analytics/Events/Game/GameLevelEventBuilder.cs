/*
 * Collects the fields of one level event, starting from a level state given as text or as an enum
 * member. CreateStart and CreateResume also set the track name and level id, which Build demands
 * for those two states. Build hides the base method instead of overriding it, so its check runs
 * only when called through this type; TestEvents, written against the base class, gets the event
 * unchecked.
 */
using Motor;
using static Corvane.Basework.GameLevelEvent;

namespace Corvane.Basework;

/// <summary>Builds a <see cref="GameLevelEvent"/>.</summary>
public sealed class GameLevelEventBuilder() : AnalyticEventBuilder<GameLevelEvent, GameLevelEventBuilder>(new())
{
    /// <summary>
    /// The text is stored as given and need not name a LevelStates member; Build matches it without
    /// regard to case, so "Start" and "start" are treated alike.
    /// </summary>
    public static GameLevelEventBuilder Create(string? levelState) =>
        new GameLevelEventBuilder().With(e => e.levelState = levelState);

    public static GameLevelEventBuilder Create(LevelStates levelState) => Create(levelState.ToLowerInvariant());

    public static GameLevelEventBuilder CreateStart(string? trackName, long levelId) =>
        Create(LevelStates.Start).WithTrackName(trackName).WithLevelId(levelId);

    public static GameLevelEventBuilder CreateResume(string? trackName, long levelId) =>
        Create(LevelStates.Resume).WithTrackName(trackName).WithLevelId(levelId);

    public GameLevelEventBuilder WithTrackName(string? trackName) => With(e => e.trackName = trackName);

    public GameLevelEventBuilder WithLevelName(string? levelName) => With(e => e.levelName = levelName);

    public GameLevelEventBuilder WithLevelInstanceId(string? levelInstanceId) =>
        With(e => e.levelInstanceId = levelInstanceId);

    public GameLevelEventBuilder WithLevelId(long levelId) => With(e => e.levelId = levelId);

    public GameLevelEventBuilder WithChapterId(long? chapterId) => With(e => e.chapterId = chapterId);

    public GameLevelEventBuilder WithLevelProgressData(IEnumerable<LevelProgressKeyValue>? levelProgressData) =>
        With(e => e.levelProgressData = levelProgressData);

    /// <summary>
    /// Null pairs become an empty sequence here, whereas the other overload hands a null on to the
    /// event.
    /// </summary>
    public GameLevelEventBuilder WithLevelProgressData(IEnumerable<KeyValuePair<string, long>>? pairs) =>
        WithLevelProgressData((pairs ?? []).Select(pair => new LevelProgressKeyValue(pair.Key, pair.Value)));

    /// <summary>Anything that is not written as a JSON object is logged and leaves the event as it was.</summary>
    public GameLevelEventBuilder WithLevelConfig(object? levelConfig)
    {
        const string errorPrefix = "WithLevelConfig. Error converting level config: ";
        // A null result skips the assignment, so a config from an earlier call stays in place.
        if (SerializationUtil.TrySerializeAsObject(levelConfig, errorPrefix) is { } json)
            Instance.levelConfig = json;
        return this;
    }

    /// <summary>Null for a start or resume without a track name or with a level id below 1.</summary>
    public new GameLevelEvent? Build()
    {
        // Every other state, including null and text that names no member, is returned without the
        // checks below.
        if (!Instance.IsLevelState(LevelStates.Start, LevelStates.Resume))
            return Instance;

        // Only the first failing check is logged: with a blank track name and level id 0, the log
        // mentions the track name alone. A missing level id gets the same message as 0.
        if (string.IsNullOrWhiteSpace(Instance.trackName))
            Log.Error("GameLevelEvent 'trackName' null or empty");
        else if (Instance.levelId is null or < 1)
            Log.Error("GameLevelEvent 'levelId' <= 0");
        else
            return Instance;
        return null;
    }

    [AnalyticsTestEventCreator(8)]
    public static Task<AnalyticEvent[]> CreateGameLevelEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel"),
            Create("debugpanel")
                .WithChapterId(1337)
                .WithLevelProgressData([new LevelProgressKeyValue("debugpanel", 1337)])
                .WithLevelConfig(new { debugpanel = 1337 })
                .WithLevelInstanceId("debugpanel-levelinstanceid")
        );
}
