namespace LexmoorSolitaire;

/// <summary>One item of a bundle.</summary>
[Synchronized]
public sealed class LxProductRewardConfig : VtConfig
{
    [Synchronized, SerializeAs("contentType")]
    public LxProductContent ContentType;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    /// <summary>The extra amount that coin panels show.</summary>
    [Synchronized, SerializeAs("discountAmount")]
    public int DiscountAmount;

    /// <summary>The minutes that a timed content lasts.</summary>
    [Synchronized, SerializeAs("duration")]
    public int Duration;
}
