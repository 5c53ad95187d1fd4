namespace LexmoorSolitaire;

/// <summary>A bundle of coins and other contents.</summary>
public class LxShopBundlePanel : LxShopCoinsPanel
{
    public readonly Node LimitTag;
    public readonly Label LimitLabel;
    public readonly Label LeftStickerLabel;
    public readonly Label RightStickerLabel;
    public readonly Label NoAdsDurationLabel;

    /// <summary>The column at the right end, which holds the buy button.</summary>
    protected readonly Node Till;

    public LxShopBundlePanel()
        : this(LxShopProductBlueprint.Bundle) { }

    protected LxShopBundlePanel(LxShopProductBlueprint kind, string blueprintId = "")
        : base(kind, blueprintId)
    {
        var small = TextStyle.Caption with { Wrap = false, Size = 28 };
        BundleContent =
        [
            .. Enum.GetValues<LxProductContent>()
                .Where(content => content != LxProductContent.Coins)
                .Select(content => new LxShopBundleContent(content)),
        ];
        NoAdsDurationLabel = BundleContent
            .First(icon => icon.ContentType == LxProductContent.RemoveAdsTimed)
            .ContentCounter;
        LimitTag = Kit.Row(Kit.Text("Limit:", small), Kit.Text(out LimitLabel, small)).Spaced(8);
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
        base.InitializeFromConfig(app, bundle);
        LimitLabel.Text = $"{bundle.PurchaseLimit}";
        LimitTag.SetActive(bundle.PurchaseLimit > 0);
        foreach (var icon in BundleContent)
            icon.InitializeFromConfig(Array.Find(bundle.RewardData, reward => reward.ContentType == icon.ContentType));
        NoAdsDurationLabel.Text = bundle.FormatAdsDurationString();
        LeftStickerLabel.ShowOnTag(bundle.LeftSticker);
        RightStickerLabel.ShowOnTag(bundle.RightSticker);
    }
}
