namespace LexmoorSolitaire;

/// <summary>The catalog of ramps.</summary>
public sealed class LxAssetAddressList
{
    public List<LxAssetAddress> Keys { get; set; } = [];
}
