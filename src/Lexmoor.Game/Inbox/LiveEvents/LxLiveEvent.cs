using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The saved record of a live event that the player takes part in.</summary>
public sealed class LxLiveEvent
{
    public const int EXPIRE_TIME_DAYS = 3;

    public string EventId { get; set; } = "";
    public string SpecificConfigId { get; set; } = "";
    public LxLiveEventState State { get; set; }
    public LxLiveEventType Type { get; set; }
    public bool IsCompleted { get; set; }
    public string? Name { get; set; }
    public DateTimeOffset StartAt { get; set; }
    public DateTimeOffset EndAt { get; set; }

    /// <summary>Start and end are then wall-clock times in the player's zone.</summary>
    public bool UseLocalTimezone { get; set; }

    /// <summary>Fixed when the event begins, so that changing the zone cannot lengthen it.</summary>
    public TimeSpan LocalUtcOffset { get; set; }
    public UILayerableId? UILayerableIdOverride { get; set; }

    [JsonIgnore]
    public DateTimeOffset ExpireAt => EndAt.AddDays(EXPIRE_TIME_DAYS);

    [JsonIgnore]
    public DateTime UtcStartAt => ToUtc(StartAt);

    [JsonIgnore]
    public DateTime UtcEndAt => ToUtc(EndAt);

    [JsonIgnore]
    public DateTime UtcExpireAt => ToUtc(ExpireAt);

    private DateTime ToUtc(DateTimeOffset time) =>
        UseLocalTimezone ? time.UtcDateTime - LocalUtcOffset : time.UtcDateTime;
}
