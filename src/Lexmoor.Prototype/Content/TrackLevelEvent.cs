using Corvane.Basework;

namespace LexmoorPrototype;

/// <summary>
/// The level tracker the prototype had before the game's own level analytics: it names one play of a level and
/// reports nothing on a change of state.
/// </summary>
public sealed class TrackLevelEvent
{
    private readonly string _levelName;
    private readonly long _levelId;
    private readonly string _levelInstanceId;
    private readonly IAnalyticsService _analytics;
    private readonly LevelInfo _levelInfo;

    public TrackLevelEvent(IAnalyticsService analytics, LevelInfo levelInfo, long levelId)
    {
        _analytics = analytics;
        _levelInfo = levelInfo;
        _levelName = levelInfo.Id;
        _levelId = levelId;
        _levelInstanceId = BWHelpers.NewGuid();
    }

    public string LevelName => _levelName;
    public long LevelId => _levelId;
    public string LevelInstanceId => _levelInstanceId;
    public IAnalyticsService Analytics => _analytics;
    public LevelInfo LevelInfo => _levelInfo;

    public void OnGameStateChangedAction(GameSimState state) { }
}
