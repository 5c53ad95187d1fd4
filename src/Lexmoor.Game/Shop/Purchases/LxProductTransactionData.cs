namespace LexmoorSolitaire;

/// <summary>The purchases of one bundle, oldest first.</summary>
public sealed class LxProductTransactionData
{
    public int Count { get; set; }
    public List<LxPurchasedItemData> History { get; set; } = [];
}
