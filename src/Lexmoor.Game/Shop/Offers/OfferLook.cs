namespace LexmoorSolitaire;

/// <summary>How the one template of the offers is dressed for an occasion.</summary>
public sealed class OfferLook
{
    public UILayerableId DialogId { get; set; } = UILayerableId.LimitedTimeOfferGenericDialog;
    public Tone Tone { get; set; } = Tone.Red;

    /// <summary>The colour behind the emblem, as "#rrggbb".</summary>
    public string Tint { get; set; } = "#7a5fd0";

    /// <summary>A drawing of content/art.</summary>
    public string Emblem { get; set; } = "icons/gift";
    public LxSoundId OpeningSfx { get; set; } = LxSoundId.None;
    public LxSoundId PurchasingSfx { get; set; } = LxSoundId.None;
}
