namespace LexmoorSolitaire;

/// <summary>The saved progress of the running collection event.</summary>
public sealed class LxCollectionEventData : ISaveModel
{
    public string? EventId { get; set; }
    public string? CollectionId { get; set; }

    /// <summary>Towards the next gift box.</summary>
    public int TokensCollected { get; set; }

    /// <summary>Won in levels, and not yet added to those collected.</summary>
    public int TokensPending { get; set; }
    public int LastSeenGiftBoxesAvailable { get; set; }
    public int LastSeenGiftBoxProgress { get; set; }
    public bool IsCollectionEventsCounterIncreased { get; set; }
}
