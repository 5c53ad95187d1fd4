namespace LexmoorSolitaire;

/// <summary>One offer of an event: the bundle it grants and how its widget looks.</summary>
[Synchronized]
public sealed class LxRollingSkuConfig : VtConfig
{
    public enum RewardType
    {
        None,
        Coins,
        Multi,
        Boxed,
    }

    public enum Color
    {
        Default,
        Blue,
        Purple,
    }

    [Synchronized]
    public string RollingSkuId = "";

    [Synchronized]
    public string BundleId = "";

    [Synchronized]
    public RewardType BundleType;

    [Synchronized]
    public Color BundleColor;

    [Synchronized]
    public string? DealTag;
}
