namespace LexmoorSolitaire;

/// <summary>The saved progress of the three-offer event.</summary>
public sealed class LxThreeSkuEventData : ISaveModel
{
    public string? EventId { get; set; }

    /// <summary>Also the index of the offer that can be claimed next.</summary>
    public int PurchasedCount { get; set; }
    public List<string>? ClaimedCollectableIDs { get; set; }

    /// <summary>When the dialog last opened by itself, in UTC.</summary>
    public DateTime CtaViewedAt { get; set; }
}
