/*
 * A row with one bundle's rewards beside its buy button; it starts empty and shows what
 * UpdateRewards and SetPrice are given.
 */
namespace LexmoorSolitaire;

/// <summary>One of the bundles to choose from.</summary>
public sealed class LxDecoySkuWidget : VtPanel
{
    public readonly LxMultiRewardsPanel RewardsPanel;
    public readonly LxButton PurchaseButton;
    public readonly Label PriceLabel;

    public LxDecoySkuWidget(int index)
    {
        Index = index;
        Kit.Layout(
            this,
            Kit.ListRow(
                Kit.View(new LxMultiRewardsPanel(slotSize: 104, columns: 5), out RewardsPanel).Growing(),
                ShopKit.BuyButton(out PurchaseButton, out PriceLabel)
            )
        );
    }

    public int Index { get; }

    public void UpdateRewards(IEnumerable<LxProductRewardConfig> rewardData) => RewardsPanel.ShowCurrencies(rewardData);

    public void SetPrice(string priceString) => PriceLabel.Text = priceString;

    /// <summary>
    /// Reads the reward panels when called and registers their buttons together with the buy
    /// button, so a panel that appears afterwards is left out until the next call.
    /// </summary>
    public override void RegisterAllInteractables() =>
        RegisterInteractable([PurchaseButton, .. RewardsPanel.GetPanels().Select(panel => panel.Button)]);
}
