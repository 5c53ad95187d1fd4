/*
 * Lays out a bundle as one row: the coin heap from LxShopCoinsPanel, a title over a line of
 * content slots, and the buy button with its limit. The constructor makes a slot for each kind of
 * content but coins, and InitializeFromConfig then shows the slots that the bundle fills and hides
 * the rest, so one panel can be filled again with another bundle. Subclasses add to Till or take
 * over the caption on the slot of timed ad removal.
 */
namespace LexmoorSolitaire;

/// <summary>A bundle of coins and other contents.</summary>
public class LxShopBundlePanel : LxShopCoinsPanel
{
    public readonly Node LimitTag;
    public readonly Label LimitLabel;
    public readonly Label LeftStickerLabel;
    public readonly Label RightStickerLabel;

    /// <summary>How long the bundle's timed ad removal lasts, over its icon; none where a panel tells it otherwise.</summary>
    public readonly Label? NoAdsDurationLabel;

    /// <summary>The caption over the icon of timed ad removal.</summary>
    protected readonly Label TimedRemovalCaption;

    /// <summary>The column at the right end, which holds the buy button.</summary>
    protected readonly Node Till;

    public LxShopBundlePanel()
        : this(LxShopProductBlueprint.Bundle) { }

    /// <param name="namesNoAdsDuration">False for a panel that writes the duration over the icon its own way.</param>
    protected LxShopBundlePanel(LxShopProductBlueprint kind, string blueprintId = "", bool namesNoAdsDuration = true)
        : base(kind, blueprintId)
    {
        var small = TextStyle.Caption with { Wrap = false, Size = 28 };
        // Coins get no slot, as the heap shows their amount. The slots stand in the order of the
        // enum's values, not of the bundle's rewards.
        BundleContent =
        [
            .. Enum.GetValues<LxProductContent>()
                .Where(content => content != LxProductContent.Coins)
                .Select(content => new LxShopBundleContent(content)),
        ];
        BundleContent
            .First(icon => icon.ContentType == LxProductContent.RemoveAdsTimed)
            .Node.Wearing(
                Kit.Row(Kit.Text(out TimedRemovalCaption, TextStyle.Outlined(Theme.MinTextSize, Tone.Gold)))
                    .On(Skin.Fill(Tone.Gold))
                    .Padded(10, 0)
                    .Sized(height: 38)
                    .Hugging(),
                Anchor.Top
            );
        NoAdsDurationLabel = namesNoAdsDuration ? TimedRemovalCaption : null;
        LimitTag = Kit.Row(Kit.Text("Limit:", small), Kit.Text(out LimitLabel, small)).Spaced(8);
        // The buy button must stay the first child: LxShopRemoveAdsBundlePanel takes
        // Till.Children[0] for its countdown.
        Till = Kit.Column(ShopKit.BuyButton(out Button, out PriceLabel), LimitTag).Spaced(0).Sized(224);
        var contents = Kit.Row(BundleContent.Select(icon => icon.Node)).Spaced(8).Aligned(Anchor.Left);
        Face.Containing(
            ShopKit
                .Shelf(
                    Heap,
                    Kit.Column(ShopKit.Title(out BundleLabel), contents).Spaced(Theme.SmallGap).Growing(),
                    Till
                )
                .Wearing(Kit.Tag("", Tone.Blue).As(out LeftStickerLabel), Anchor.TopLeft, 128, -4)
                .Wearing(Kit.Tag("", Tone.Gold).As(out RightStickerLabel), Anchor.TopRight, -140, -4)
                .Wearing(DealTag, Anchor.Top, y: -4)
        );
    }

    public IReadOnlyList<LxShopBundleContent> BundleContent { get; }

    public override LxShopProductPanel Copy() => new LxShopBundlePanel();

    public override void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        // Must run first, because it sets Bundle, from which HasTimedRemoveAds reads.
        base.InitializeFromConfig(app, bundle);
        LimitLabel.Text = $"{bundle.PurchaseLimit}";
        LimitTag.SetActive(bundle.PurchaseLimit > 0);
        if (HasTimedRemoveAds)
            NoAdsDurationLabel?.Text = bundle.FormatAdsDurationString();
        foreach (var icon in BundleContent)
        {
            // Finds the first reward of this content, so a second one of the same kind isn't
            // shown. Without a match the slot is hidden, and with it any caption left from an
            // earlier bundle.
            var reward = Array.Find(bundle.RewardData, reward => reward.ContentType == icon.ContentType);
            icon.Node.SetActive(reward is not null);
            if (reward is not null)
                icon.InitializeFromConfig(reward);
        }
        LeftStickerLabel.ShowOnTag(bundle.LeftSticker);
        RightStickerLabel.ShowOnTag(bundle.RightSticker);
    }
}
