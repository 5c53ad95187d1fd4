namespace LexmoorSolitaire;

/// <summary>The portraits that the player owns, in the order they were stored: the profile dialog lists them so.</summary>
public sealed class LxPortraitsData : ISaveModel
{
    public StoredOrderSet<PortraitId> PortraitsIds { get; set; } = [];
}
