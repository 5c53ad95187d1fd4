namespace LexmoorSolitaire;

/// <summary>How a theme dresses the three offers: the dialog's layer, its colours, title and emblem.</summary>
public sealed class ThreeOfferLook
{
    public UILayerableId DialogId { get; set; } = UILayerableId.RollingSkus3LanternDialog;
    public Tone Tone { get; set; } = Tone.Gold;
    public string Title { get; set; } = "Three Treasures";

    /// <summary>A drawing of content/art.</summary>
    public string Emblem { get; set; } = "icons/gift-blue";
}
