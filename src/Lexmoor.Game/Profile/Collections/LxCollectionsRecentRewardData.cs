namespace LexmoorSolitaire;

/// <summary>Pieces of one item that the player received lately.</summary>
public sealed class LxCollectionsRecentRewardData
{
    public string CollectionId { get; set; } = "";
    public string ItemId { get; set; } = "";
    public int Count { get; set; }

    /// <summary>In Unix seconds.</summary>
    public int ReceivedTimestamp { get; set; }
}
