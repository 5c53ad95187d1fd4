namespace LexmoorSolitaire;

/// <summary>Content that is fetched together.</summary>
public class LxContentChunk
{
    public bool IsBuiltIn { get; set; }
    public List<string> Labels { get; set; } = [];
}

/// <summary>The list of what dresses each type of offer.</summary>
public sealed class LxContentLto
{
    public List<LxContentLtoChunk> LtoChunks { get; set; } = [];
}

/// <summary>The assets of one type of offer. Each of its three views names the <see cref="OfferLook"/> that it wears.</summary>
public sealed class LxContentLtoChunk : LxContentChunk
{
    public LxProductSpecialType OfferType { get; set; }
    public LxAddressableBlueprintRef? Button { get; set; }
    public LxAddressableBlueprintRef? Bundle { get; set; }
    public LxAddressableBlueprintRef? Dialog { get; set; }
    public AddressableRef? SplashScene { get; set; }
}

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
