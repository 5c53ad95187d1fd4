/*
 * Shows the coins of a bundle with a picture chosen by their amount, a deal tag and, on a plain
 * pack, a struck-out second amount. The protected constructor makes only the tag and the heap, for
 * a subclass to place in its own layout; the public one adds the layout of a coin pack.
 * InitializeFromConfig fills either form.
 */
namespace LexmoorSolitaire;

/// <summary>A pack of coins, and the base of the bundles that hold coins among other things.</summary>
public class LxShopCoinsPanel : LxShopProductPanel
{
    public const string PackBlueprintId = "Coins";

    public readonly Node DealTag;
    public readonly Label DealLabel;
    public readonly Label FinalAmountLabel;
    /// <summary>
    /// Null in subclasses, whose constructors bypass the one that builds it; InitializeFromConfig
    /// skips it there.
    /// </summary>
    public readonly Node? OriginalAmountTag;
    public readonly Label? OriginalAmountLabel;

    /// <summary>The coins' picture with their amount across its foot.</summary>
    protected readonly Node Heap;

    private readonly Image _heapIcon;

    public LxShopCoinsPanel()
        : this(LxShopProductBlueprint.Coins, PackBlueprintId)
    {
        var struckOut = Kit.Row(
                Kit.Text(out OriginalAmountLabel, TextStyle.Strong with { Color = Theme.FadedInk, Size = 30 })
            )
            .Sized(90, 40)
            .Wearing(Kit.Box(76, 4).With(new Image { Color = Theme.Negative }).Rotated(10), Anchor.Center)
            .As(out OriginalAmountTag);
        Face.Containing(
            Kit.Column(
                    Kit.Text(out BundleLabel, TextStyle.Strong with { Size = 32 }),
                    Heap.Wearing(struckOut, Anchor.Bottom, x: 96, y: 78),
                    ShopKit.BuyButton(out Button, out PriceLabel)
                )
                .On(Skin.Paper)
                .Padded(new Insets(20, 36, 20, 16))
                .Spaced(4)
                .Growing()
                .Wearing(DealTag, Anchor.Top, y: 2)
        );
    }

    protected LxShopCoinsPanel(LxShopProductBlueprint kind, string blueprintId)
        : base(kind, blueprintId)
    {
        DealTag = Kit.Tag("").As(out DealLabel);
        Heap = Kit.Reward(Art.Coins, "", 200).AsIcon(out _heapIcon).As(out FinalAmountLabel);
    }

    public override LxShopProductPanel Copy() => new LxShopCoinsPanel();

    public override void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        base.InitializeFromConfig(app, bundle);
        DealLabel.ShowOnTag(bundle.SalesFlag);
        var coins = Array.Find(bundle.RewardData, reward => reward.ContentType == LxProductContent.Coins);
        // The struck-out number is DiscountAmount. Without coins the comparison with null is
        // false, so the tag hides as it does for 0.
        OriginalAmountTag?.SetActive(coins?.DiscountAmount > 0);
        OriginalAmountLabel?.Text = Utilities.FormatNumber(coins?.DiscountAmount ?? 0);
        FinalAmountLabel.Text = coins is null ? "" : Utilities.FormatNumber(coins.Amount);
        // Each bound belongs to the next picture: 249 shows Art.Coins, 250 the pile, 500 the bag
        // and 600 the chest. A bundle without coins shows a gift.
        _heapIcon.Sprite = coins?.Amount switch
        {
            null => Art.Gift,
            < 250 => Art.Coins,
            < 500 => Art.CoinPile,
            < 600 => Art.CoinBag,
            _ => Art.ChestLargeOpen,
        };
        // A bundle of another blueprint may hold no coins, so this is an error for a coin pack
        // alone.
        if (coins is null && bundle.Blueprint == LxShopProductBlueprint.Coins)
            VtDebug.LogError(
                $"Product config reward was null (False) or did not contain the correct number of items ({bundle.RewardData.Length})"
            );
    }
}
