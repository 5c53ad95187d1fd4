namespace LexmoorSolitaire;

/// <summary>One purchase, with the price text that the player saw.</summary>
public sealed class LxPurchasedItemData
{
    public string PurchaseTimeUTC { get; set; } = "";
    public string Price { get; set; } = "";
}
