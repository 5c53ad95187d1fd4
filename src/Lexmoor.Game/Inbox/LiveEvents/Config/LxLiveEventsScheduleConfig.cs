namespace LexmoorSolitaire;

/// <summary>The calendar of live events.</summary>
[Synchronized]
public sealed class LxLiveEventsScheduleConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLiveEventsScheduleConfig>("live_events");

    /// <summary>Whether the game's clock follows the server's at all.</summary>
    [Synchronized]
    public bool ServerTimeEnabled;

    [Synchronized]
    public Dictionary<LxLiveEventType, int> EventTypeUnlocksByLevel = [];

    [Synchronized]
    public Dictionary<string, LxLiveEventConfig> Events = [];

    [Synchronized]
    public LxLiveEventSpecificConfig SpecificConfigs = new();

    /// <summary>0 is open to everyone; a negative level, or no entry, to no one.</summary>
    public bool IsEventTypeEnabled(LxLiveEventType type) =>
        EventTypeUnlocksByLevel.TryGetValue(type, out var level)
        && level switch
        {
            < 0 => false,
            0 => true,
            // As with features: the level being played is numbered two past the highest completed index.
            _ => LxConfigContext.Current.HighestCompletedLevelIndex + 2 >= level,
        };
}
