/*
 * Holds one item as read from a schedule document, and flattens it with its scheduler and campaign
 * into an AlmanacMetadata. The dates and the campaign are looked up through ParentScheduler at
 * each read and are not stored here.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>One scheduled item; its type names the record that its data becomes.</summary>
public sealed class CampaignContent
{
    private const string UnknownName = "Unknown";

    public string? ContentId { get; set; }
    public string? ContentName { get; set; }
    public string? ContentDescription { get; set; }
    public string? ContentVariantName { get; set; }
    public string? ContentType { get; set; }
    public string? SchemaVersion { get; set; }
    public JObject? ContentData { get; set; }

    /// <summary>
    /// Left out of the JSON, so it must be set after reading; without it the campaign is null and
    /// both dates are 0, the Unix epoch.
    /// </summary>
    [JsonIgnore]
    public CampaignContentScheduler? ParentScheduler { get; set; }

    public Campaign? ParentCampaign => ParentScheduler?.ParentCampaign;
    public long StartDate => ParentScheduler?.StartDate ?? 0;
    public long EndDate => ParentScheduler?.EndDate ?? 0;

    /// <summary>
    /// Missing names of the campaign, item and scheduler become "Unknown", while missing ids and
    /// other texts stay null, so a reader can still tell that they are absent.
    /// </summary>
    public AlmanacMetadata ToMetadata() =>
        new()
        {
            StartDate = StartDate,
            EndDate = EndDate,
            CampaignId = ParentCampaign?.CampaignId,
            ContentId = ContentId,
            ContentSchedulerId = ParentScheduler?.ContentSchedulerId,
            CampaignName = ParentCampaign?.CampaignName ?? UnknownName,
            ContentName = ContentName ?? UnknownName,
            ContentSchedulerName = ParentScheduler?.Name ?? UnknownName,
            ContentDescription = ContentDescription,
            ContentVariantName = ContentVariantName,
            ContentType = ContentType,
            ContentSchemaVersion = SchemaVersion,
        };
}
