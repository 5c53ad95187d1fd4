namespace Corvane.Basework;

/// <summary>The level state of a service that follows no levels: nothing is known, not even a level id.</summary>
internal sealed class GameLevelStateNull : IGameLevelState
{
    public string? LevelState => null;
    public string? LevelInstanceId => null;
    public string? TrackName => null;
    public long? LevelId => null;
    public long? ChapterId => null;
    public string? LevelName => null;
    public string? LevelConfig => null;
    public double LevelElapsedSec => 0;
}
