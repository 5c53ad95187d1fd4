namespace LexmoorSolitaire;

/// <summary>The assets of one type of offer. Each of its three views names the <see cref="OfferLook"/> that it wears.</summary>
public sealed class LxContentLtoChunk : LxContentChunk
{
    public LxProductSpecialType OfferType { get; set; }
    public LxAddressableBlueprintRef? Button { get; set; }
    public LxAddressableBlueprintRef? Bundle { get; set; }
    public LxAddressableBlueprintRef? Dialog { get; set; }
    public AddressableRef? SplashScene { get; set; }
}
