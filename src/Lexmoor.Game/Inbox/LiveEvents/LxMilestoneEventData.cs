namespace LexmoorSolitaire;

/// <summary>The saved progress of the milestone event.</summary>
public sealed class LxMilestoneEventData : ISaveModel
{
    public string? EventId { get; set; }
    public int CurrentScore { get; set; }

    /// <summary>The score last shown, from which the next progress animation starts.</summary>
    public int PreviousScore { get; set; }

    public bool[]? MilestonesClaimed { get; set; }
}
