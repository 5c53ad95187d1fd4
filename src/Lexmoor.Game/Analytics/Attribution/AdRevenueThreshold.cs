namespace LexmoorSolitaire;

/// <summary>Sent when the player's total ad revenue first reaches an amount.</summary>
[Synchronized]
public sealed class AdRevenueThreshold : LxAttributionEvent
{
    [Synchronized, SerializeAs("amount")]
    public double Amount;
}
