namespace LexmoorSolitaire;

/// <summary>The pieces that the shop, the piggy bank and the offers share.</summary>
internal static class ShopKit
{
    /// <summary>The bag keeps the button readable for a bundle that has no price text.</summary>
    public static Node BuyButton(out LxButton button, out Label price, ButtonSize size = ButtonSize.Small) =>
        Kit.Button(Art.Shop, "", Tone.Green, out button, size).As(out price).Named("Buy");

    /// <summary>One line of the shop's list, on paper.</summary>
    public static Node Shelf(params IEnumerable<Node> children) => Kit.Row(children).On(Skin.Paper).Padded(28, 22);

    public static Node Title(out Label label) => Kit.Text(out label, TextStyle.Heading.Left with { Size = 44 });

    public static Node Blurb(string text) => Kit.Text(text, TextStyle.Caption.Left with { Size = 28 });

    public static void ShowPrice(this Label label, ILxProductPrices prices, LxProductBundleConfig bundle) =>
        label.Text = prices.GetPriceText(bundle.BundleId) ?? "";

    /// <summary>Writes on a tag or pill, which is hidden when there is nothing to say.</summary>
    public static void ShowOnTag(this Label label, string? text)
    {
        label.Text = text ?? "";
        label.Node.Parent?.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>Shows a bundle's coins and boosters; ad removal has no slot.</summary>
    public static void ShowCurrencies(this LxMultiRewardsPanel panel, IEnumerable<LxProductRewardConfig> rewards) =>
        panel.UpdateVisuals(
            rewards.Where(reward => reward.ContentType.IsCurrency()).Select(reward => new InventoryItem(reward))
        );

    public static string WithCoin(int coins) => $"<sprite=0> {Utilities.FormatNumber(coins)}";
}
