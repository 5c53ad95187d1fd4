/*
 * Presents ad removal as a shelf with an icon, a description and a buy button. The constructor's
 * flag picks the blueprint id and decides whether an AdFreeCountdown gets the buy button and runs
 * on each update; the description and duration come from the bundle.
 */
namespace LexmoorSolitaire;

/// <summary>Ad removal on its own, for good or for a while.</summary>
public sealed class LxShopRemoveAdsPanel : LxShopProductPanel
{
    public const string TimedBlueprintId = "RemoveAdsTimed";

    public readonly Label DescriptionLabel;

    private readonly Label _durationLabel;
    private readonly AdFreeCountdown? _countdown;

    public LxShopRemoveAdsPanel(bool isTimed)
        : base(LxShopProductBlueprint.Special, isTimed ? TimedBlueprintId : "RemoveAds")
    {
        var till = Kit.Column(ShopKit.BuyButton(out Button, out PriceLabel).As(out Node buy)).Sized(224);
        _countdown = isTimed ? new AdFreeCountdown(this, buy) : null;
        Face.Containing(
            ShopKit.Shelf(
                Kit.Reward(Art.NoAds, "", 200).As(out _durationLabel),
                Kit.Column(ShopKit.Title(out BundleLabel), ShopKit.Blurb("").As(out DescriptionLabel))
                    .Spaced(4)
                    .Growing(),
                till
            )
        );
    }

    public bool HasCountdownLabel => _countdown is not null;

    /// <summary>
    /// The countdown exists exactly when isTimed was true, so this gives the copy the same
    /// blueprint id.
    /// </summary>
    public override LxShopProductPanel Copy() => new LxShopRemoveAdsPanel(HasCountdownLabel);

    public override void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        base.InitializeFromConfig(app, bundle);
        // The bundle's contents pick the text, not isTimed: banner ads count as removed when
        // RemoveAds is among them.
        DescriptionLabel.Text = bundle.ContainsContent(LxProductContent.RemoveAds)
            ? "REMOVES FULL SCREEN & BANNER ADS. Rewarded videos will still be available."
            : "REMOVES FULL SCREEN ADS. Rewarded videos and Banners will still be available.";
        _durationLabel.Text = bundle.FormatAdsDurationString();
    }

    protected override void OnUpdate() => _countdown?.Update();
}
