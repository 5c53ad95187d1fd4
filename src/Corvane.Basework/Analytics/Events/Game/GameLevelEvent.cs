namespace Corvane.Basework;

/// <summary>A step in one play of a level; what it leaves out is taken from the level's start or resume event.</summary>
public sealed class GameLevelEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "gameLevel";

    /// <summary>One named count of what has happened in the level.</summary>
    public readonly record struct LevelProgressKeyValue(string? key, long value);

    public string? trackName
    {
        get => EventData.GetString(nameof(trackName));
        set => EventData.SetString(nameof(trackName), value);
    }
    public long? chapterId
    {
        get => EventData.GetLong(nameof(chapterId));
        set => EventData.SetLong(nameof(chapterId), value);
    }
    public string? levelName
    {
        get => EventData.GetString(nameof(levelName));
        set => EventData.SetString(nameof(levelName), value);
    }
    public long? levelId
    {
        get => EventData.GetLong(nameof(levelId));
        set => EventData.SetLong(nameof(levelId), value);
    }
    public string? levelState
    {
        get => EventData.GetString(nameof(levelState));
        set => EventData.SetString(nameof(levelState), value);
    }
    public string? levelConfig
    {
        get => EventData.GetString(nameof(levelConfig));
        set => EventData.SetString(nameof(levelConfig), value);
    }
    public double? levelElapsedSec
    {
        get => EventData.GetDouble(nameof(levelElapsedSec));
        set => EventData.SetDouble(nameof(levelElapsedSec), value);
    }

    public IEnumerable<LevelProgressKeyValue>? levelProgressData
    {
        get =>
            EventData
                .GetAmounts(nameof(levelProgressData))
                ?.Select(item => new LevelProgressKeyValue(item.key, item.value));
        set =>
            EventData.SetAmounts(
                nameof(levelProgressData),
                value?.Select(item => new ResourceKeyValue(item.key, item.value))
            );
    }

    public bool IsLevelState(params LevelStates[] states) => IsLevelState(levelState, states);

    public static bool IsLevelState(string? state, params LevelStates[] states)
    {
        // By name, without boxing a member or making a closure: every level event asks this several times.
        foreach (var member in states)
        {
            if (string.Equals(Enum.GetName(member) ?? member.ToString(), state, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public static bool TryParseLevelState(string? value, out LevelStates result) =>
        Enum.TryParse(value, ignoreCase: true, out result);
}
