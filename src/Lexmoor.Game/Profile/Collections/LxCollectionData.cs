namespace LexmoorSolitaire;

/// <summary>The progress of one collection.</summary>
public sealed class LxCollectionData
{
    /// <summary>Something has changed since the player last looked.</summary>
    public bool IsUpdated { get; set; }
    public bool WasEncountered { get; set; }

    /// <summary>When it was first encountered, in Unix seconds.</summary>
    public int StartDateTimestamp { get; set; }
    public int GiftBoxesAvailable { get; set; }
    public int DuplicatesCollected { get; set; }
    public List<LxCollectionsRecentRewardData> RecentRewards { get; set; } = [];
    public LxCollectionLuckSystemData LuckSystem { get; set; } = new();

    /// <summary>The collection's events in which the player won a level.</summary>
    public int CollectionEventsCounter { get; set; }
}
