namespace Corvane.Basework;

/// <summary>Remembers the level being played, times it, and fills in what later events leave out about it.</summary>
public sealed class GameLevelEventProcessor : AnalyticEventProcessor, IGameLevelState
{
    private static readonly LevelStates[] StoreStates = [LevelStates.Start, LevelStates.Resume];
    private static readonly LevelStates[] ClearStates = [LevelStates.Complete, LevelStates.Fail, LevelStates.Surrender];
    private static readonly LevelStates[] StopStates = [LevelStates.Pause, LevelStates.Leave, .. ClearStates];

    private readonly BWStopwatch _stopwatch = new();
    private Level? _level;

    public string? LevelState { get; private set; }
    public string? LevelInstanceId => _level?.InstanceId;
    public string? TrackName => _level?.TrackName;
    public long? LevelId => _level?.Id ?? 0;
    public long? ChapterId => _level?.ChapterId;
    public string? LevelName => _level?.Name;
    public string? LevelConfig => _level?.Config;
    public double LevelElapsedSec => _stopwatch.Elapsed.TotalSeconds;

    public override void ProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is GameLevelEvent levelEvent)
            ProcessLevelEvent(levelEvent);
        else
            analyticEvent.levelInstanceId = NullIfBlank(analyticEvent.levelInstanceId) ?? LevelInstanceId;
    }

    protected override void OnInitialize()
    {
        Context.Identity.PlayerIdChanged += (_, _, _) => ClearLevel();
        Context.BwMotorController.RegisterApplicationFocusListener(UpdateStopwatch);
    }

    private void ProcessLevelEvent(GameLevelEvent e)
    {
        LevelState = e.levelState;
        if (e.IsLevelState(LevelStates.Start))
            _stopwatch.Reset();
        if (e.IsLevelState(StoreStates))
            _level = new Level(
                NullIfBlank(e.levelInstanceId) ?? BWHelpers.NewGuid(),
                e.trackName,
                e.levelId,
                e.chapterId,
                e.levelName,
                e.levelConfig
            );

        e.levelInstanceId = NullIfBlank(e.levelInstanceId) ?? LevelInstanceId;
        e.levelElapsedSec ??= LevelElapsedSec;
        e.trackName = NullIfBlank(e.trackName) ?? TrackName;
        e.levelId ??= LevelId;
        e.chapterId ??= ChapterId;
        e.levelName = NullIfBlank(e.levelName) ?? LevelName;
        e.levelConfig = NullIfBlank(e.levelConfig) ?? LevelConfig;

        UpdateStopwatch(mayRun: true);
        if (e.IsLevelState(ClearStates))
            ClearLevel();
    }

    private void UpdateStopwatch(bool mayRun)
    {
        if (mayRun && !GameLevelEvent.IsLevelState(LevelState, StopStates))
            _stopwatch.Start();
        else
            _stopwatch.Stop();
    }

    private void ClearLevel() => (LevelState, _level) = (null, null);

    private sealed record Level(
        string InstanceId,
        string? TrackName,
        long? Id,
        long? ChapterId,
        string? Name,
        string? Config
    );
}
