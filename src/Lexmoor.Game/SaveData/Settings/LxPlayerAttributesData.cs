namespace LexmoorSolitaire;

/// <summary>Which campaign brought the player, and the local time at which that was first recorded.</summary>
public sealed class LxPlayerAttributesData : ISaveModel
{
    public string? UaCampaignAttribution { get; set; }
    public DateTime UaCampaignDate { get; set; }
}
