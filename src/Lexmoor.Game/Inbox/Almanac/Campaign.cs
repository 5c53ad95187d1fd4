namespace LexmoorSolitaire;

/// <summary>A set of schedules, as the server sends it. Its own dates decide nothing; all dates are Unix seconds.</summary>
public sealed class Campaign
{
    public string? CampaignId { get; set; }
    public string? CampaignName { get; set; }
    public string? CampaignDescription { get; set; }
    public long StartDate { get; set; }
    public long EndDate { get; set; }
    public Dictionary<string, CampaignContentScheduler?>? Contents { get; set; }
}
