namespace LexmoorSolitaire;

/// <summary>The saved progress of the rolling offers.</summary>
public sealed class LxRollingSkusEventData : ISaveModel
{
    public string? EventId { get; set; }

    /// <summary>The place in the sequence of the first offer on show.</summary>
    public int CurrentSkuCounter { get; set; }
}
