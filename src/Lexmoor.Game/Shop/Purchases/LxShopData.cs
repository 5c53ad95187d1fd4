namespace LexmoorSolitaire;

/// <summary>The shop's record in the save; both maps are keyed by bundle id.</summary>
public sealed class LxShopData : ISaveModel
{
    public Dictionary<string, LxProductTransactionData> Purchases { get; set; } = [];

    /// <summary>The local time at which each offer last opened by itself.</summary>
    public Dictionary<string, DateTime> OfferDates { get; set; } = [];
}
