namespace LexmoorSolitaire;

/// <summary>The shop's record in the save; both maps are keyed by bundle id.</summary>
public sealed class LxShopData : ISaveModel
{
    public Dictionary<string, LxProductTransactionData> Purchases { get; set; } = [];

    /// <summary>The local time at which each offer last opened by itself.</summary>
    public Dictionary<string, DateTime> OfferDates { get; set; } = [];
}

/// <summary>The purchases of one bundle, oldest first.</summary>
public sealed class LxProductTransactionData
{
    public int Count { get; set; }
    public List<LxPurchasedItemData> History { get; set; } = [];
}

/// <summary>One purchase, with the price text that the player saw.</summary>
public sealed class LxPurchasedItemData
{
    public string PurchaseTimeUTC { get; set; } = "";
    public string Price { get; set; } = "";
}
