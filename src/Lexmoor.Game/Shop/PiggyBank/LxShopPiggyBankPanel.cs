/*
 * Lists the piggy bank's bundle in the shop with the pig, the coin count and a "Full!" tag. The
 * constructor only lays out blank parts; InitializeFromConfig fills them, leaving the bundle to
 * the base class and taking the rest from the bank itself.
 */
namespace LexmoorSolitaire;

/// <summary>The piggy bank in the shop's list.</summary>
public sealed class LxShopPiggyBankPanel : LxShopProductPanel
{
    private readonly Label _bankedCoinsLabel;
    private readonly Node _dealTag;
    private readonly Image _pig;

    public LxShopPiggyBankPanel()
        : base(LxShopProductBlueprint.PiggyBank) =>
        Face.Containing(
            ShopKit
                .Shelf(
                    Kit.Icon(null, 200).As(out _pig),
                    Kit.Column(
                            ShopKit.Title(out BundleLabel),
                            Kit.Text(out _bankedCoinsLabel, TextStyle.Heading.Left with { Size = 64 })
                        )
                        .Spaced(4)
                        .Growing(),
                    Kit.Column(ShopKit.BuyButton(out Button, out PriceLabel)).Sized(224)
                )
                .Wearing(Kit.Tag("Full!").As(out _dealTag), Anchor.TopLeft, 128, -4)
        );

    public override LxShopProductPanel Copy() => new LxShopPiggyBankPanel();

    public override void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        base.InitializeFromConfig(app, bundle);
        // Read once per initialization, so a bank that fills later shows here only after another
        // call. The amount is the displayed one, without coins still pending, and the tag follows
        // the same amount.
        var bank = app.GlobalLogic.PiggyBankModel;
        _pig.Sprite = PiggyArt.Of(bank.GetPiggyTier());
        _bankedCoinsLabel.Text = ShopKit.WithCoin(bank.DisplayBankedCoins);
        _dealTag.SetActive(bank.PiggyBankFull);
    }
}
