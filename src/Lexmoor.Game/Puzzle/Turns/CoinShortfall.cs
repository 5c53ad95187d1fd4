namespace LexmoorSolitaire;

/// <summary>The way into the shop from inside a level.</summary>
public static class CoinShortfall
{
    private const string CoinsTap = "coinsTap";

    /// <param name="layers">The stack that shows the shop.</param>
    /// <param name="cost">What the player could not pay; 0 when they tapped their coins.</param>
    /// <param name="trigger">What they could not pay for, for analytics.</param>
    public static LxStateShopDialog.LxShopPayload ShopPayload(
        UILayerStack layers,
        int cost,
        string trigger = CoinsTap
    ) => new(cost > 0 ? trigger : CoinsTap, layers, LxShopDisplayType.OutOfCoins, cost);
}
