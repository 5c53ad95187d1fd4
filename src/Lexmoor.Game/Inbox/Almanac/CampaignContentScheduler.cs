using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The items that run from one start to one end.</summary>
public sealed class CampaignContentScheduler
{
    public string? ContentSchedulerId { get; set; }
    public string? Name { get; set; }
    public long StartDate { get; set; }
    public long EndDate { get; set; }
    public Dictionary<string, CampaignContent?>? ContentSchedulerData { get; set; }

    [JsonIgnore]
    public Campaign? ParentCampaign { get; set; }
}
