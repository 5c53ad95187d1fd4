namespace LexmoorSolitaire;

/// <summary>The portraits that the player owns.</summary>
public sealed class LxPortraitsData : ISaveModel
{
    public HashSet<PortraitId> PortraitsIds { get; set; } = [];
}
