namespace Corvane.Basework;

/// <summary>A live view of the level being played, as its events have described it.</summary>
public interface IGameLevelState
{
    string? LevelState { get; }
    string? LevelInstanceId { get; }
    string? TrackName { get; }
    long? LevelId { get; }
    long? ChapterId { get; }
    string? LevelName { get; }
    string? LevelConfig { get; }
    double LevelElapsedSec { get; }
}
