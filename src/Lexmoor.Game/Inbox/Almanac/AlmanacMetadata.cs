namespace LexmoorSolitaire;

/// <summary>The campaign that a piece of scheduled content came from, and when that content runs.</summary>
[Synchronized]
public sealed class AlmanacMetadata
{
    /// <summary>In Unix seconds, as is <see cref="EndDate"/>.</summary>
    [Synchronized]
    public long StartDate;

    [Synchronized]
    public long EndDate;

    [Synchronized]
    public string? CampaignId;

    [Synchronized]
    public string? ContentId;

    [Synchronized]
    public string? ContentSchedulerId;

    [Synchronized]
    public string? CampaignName;

    [Synchronized]
    public string? ContentName;

    [Synchronized]
    public string? ContentSchedulerName;

    [Synchronized]
    public string? ContentDescription;

    [Synchronized]
    public string? ContentVariantName;

    [Synchronized]
    public string? ContentType;

    [Synchronized]
    public string? ContentSchemaVersion;

    internal DateTimeOffset StartsAt => DateTimeOffset.FromUnixTimeSeconds(StartDate);

    internal DateTimeOffset EndsAt => DateTimeOffset.FromUnixTimeSeconds(EndDate);
}
