/*
 * Views for an offer that lets the player choose among bundles: a themed home button, and a dialog
 * that stacks three bundle rows under one countdown. The dialog builds its rows with the fixed
 * indexes 0 to 2 and lays them out itself, but fills in no text or rewards. A caller writes the
 * labels and calls UpdateRewards and SetPrice on each row.
 */
namespace LexmoorSolitaire;

/// <summary>The occasions of an offer with several bundles to choose from.</summary>
public enum LxDecoySkusTheme
{
    SummerSplash,
}

/// <summary>The home button of an offer with several bundles to choose from.</summary>
public sealed class LxHomeDecoyLTOWidget(LxDecoySkusTheme themeId) : LxHomeRollingSkusWidget
{
    public LxDecoySkusTheme ThemeId => themeId;
}

/// <summary>An offer with three bundles to choose from. No state opens it.</summary>
public sealed class LxHomeDecoyLTODialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly Label HeaderSubtextLabel;
    public readonly Label TimerLabel;
    public readonly Label PurchaseLimitDescriptionText;

    public LxHomeDecoyLTODialog() =>
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide with
                    {
                        Ribbon = Tone.Blue,
                    },
                    "",
                    out CloseButton,
                    Kit.Text(out HeaderSubtextLabel),
                    Kit.Pill("", Art.Clock).As(out TimerLabel),
                    Kit.Column(SkuWidgets.Select(widget => widget.Node)),
                    Kit.Column(Kit.Text(out PurchaseLimitDescriptionText, TextStyle.Caption))
                )
                .As(out HeaderLabel)
        );

    /// <summary>
    /// The initializer runs before the constructor's body, so the three rows exist by the time
    /// Layout selects their nodes.
    /// </summary>
    public IReadOnlyList<LxDecoySkuWidget> SkuWidgets { get; } = [new(0), new(1), new(2)];
    public override UILayerableId UILayerableId => UILayerableId.DecoyLTOSummerSplashDialog;

    /// <summary>
    /// Switches the column around the text rather than the text alone, and does nothing while the
    /// label has no parent.
    /// </summary>
    public void ShowPurchaseLimitDescription(bool enable) =>
        PurchaseLimitDescriptionText.Node.Parent?.SetActive(enable);
}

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
    /// Collects the reward buttons at the moment of the call, so a panel that GetPanels gains later
    /// is not covered by an earlier call.
    /// </summary>
    public override void RegisterAllInteractables() =>
        RegisterInteractable([PurchaseButton, .. RewardsPanel.GetPanels().Select(panel => panel.Button)]);
}
