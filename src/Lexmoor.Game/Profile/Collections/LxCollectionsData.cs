namespace LexmoorSolitaire;

/// <summary>The saved collections.</summary>
public sealed class LxCollectionsData : ISaveModel
{
    public Dictionary<string, LxCollectionData> Collections { get; set; } = [];

    /// <summary>Only items that the player does not own yet.</summary>
    public Dictionary<string, LxCollectionItemData> CollectionItems { get; set; } = [];
}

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

/// <summary>How many luck rolls in a row have failed.</summary>
public sealed class LxCollectionLuckSystemData
{
    public int AttemptsForNew { get; set; }
}

/// <summary>The pieces gathered of one item.</summary>
public sealed class LxCollectionItemData
{
    public int Count { get; set; }
}

/// <summary>Pieces of one item that the player received lately.</summary>
public sealed class LxCollectionsRecentRewardData
{
    public string CollectionId { get; set; } = "";
    public string ItemId { get; set; } = "";
    public int Count { get; set; }

    /// <summary>In Unix seconds.</summary>
    public int ReceivedTimestamp { get; set; }
}
