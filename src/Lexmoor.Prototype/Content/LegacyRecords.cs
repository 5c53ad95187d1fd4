using Corvane.Basework;

namespace LexmoorPrototype;

/// <summary>
/// The letter settings the prototype kept before it read the live game data. Nothing reads it any more; it stays so
/// that old documents of this shape still load.
/// </summary>
public sealed class GameConfig
{
    public List<string> Vowels { get; init; } = [];
    public bool RevealCardsImmediately { get; init; }
    public DropTableEntry[] DropTable { get; init; } = [];
    public Dictionary<string, int> LetterScores { get; init; } = [];
}

/// <summary>One row of the old letter drop table; the pull limits are -1 when a document leaves them out.</summary>
public sealed class DropTableEntry
{
    public string[] Letters { get; init; } = [];
    public float Weight { get; init; }
    public float LowVowelWeight { get; init; }
    public float NoVowelWeight { get; init; }
    public float LowConsonantWeight { get; init; }
    public float NoConsonantWeight { get; init; }
    public int MinPulls { get; init; } = -1;
    public int MaxPulls { get; init; } = -1;
}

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
