namespace LexmoorSolitaire;

/// <summary>The goals and prizes of a milestone event.</summary>
[Synchronized]
public sealed class LxMilestoneEventConfig : VtConfig
{
    [Synchronized]
    public string? EventCurrency;

    [Synchronized]
    public Milestone[] MilestoneList = [];
}
