namespace LexmoorSolitaire;

/// <summary>One scheduled event, from the calendar or from a campaign.</summary>
[Synchronized]
public sealed class LxLiveEventConfig : VtConfig, IHasAlmanacMetadata
{
    [Synchronized]
    public bool Enabled;

    [Synchronized]
    public LxLiveEventType EventType;

    /// <summary>Names a milestone config, a rolling-offer config or a collection, by the event's type.</summary>
    [Synchronized]
    public string SpecificConfigId = "";

    [Synchronized]
    public string Name = "";

    /// <summary>Start and end are then wall-clock times in the player's zone.</summary>
    [Synchronized]
    public bool UseLocalTimezone;

    [Synchronized]
    public string? DialogIdOverride;

    [Synchronized]
    public string? EventId;

    [Synchronized, SerializeAs("StartAt")]
    private DateTimeOffset _startAt = default;

    [Synchronized, SerializeAs("EndAt")]
    private DateTimeOffset _endAt = default;

    [Synchronized, SerializeAs("almanacMetadata")]
    private AlmanacMetadata? _almanacMetadata;

    public AlmanacMetadata? AlmanacMetadata
    {
        get => _almanacMetadata;
        set => _almanacMetadata = value;
    }

    public DateTimeOffset StartAt => CampaignDates?.StartsAt ?? _startAt;

    public DateTimeOffset EndAt => CampaignDates?.EndsAt ?? _endAt;

    private AlmanacMetadata? CampaignDates => UseLocalTimezone ? null : AlmanacMetadata;

    public DateTime GetUtcStartAt(TimeSpan localUtcOffset) => ToUtc(StartAt, localUtcOffset);

    public DateTime GetUtcEndAt(TimeSpan localUtcOffset) => ToUtc(EndAt, localUtcOffset);

    private DateTime ToUtc(DateTimeOffset time, TimeSpan localUtcOffset) =>
        UseLocalTimezone ? time.UtcDateTime - localUtcOffset : time.UtcDateTime;
}
