/*
 * Holds three shop panels about ad removal: one sells it alone, one sells it within a bundle, and
 * one only tells the time left. The two that sell leave the swap between buy button and clock to
 * an AdFreeCountdown, which they drive from OnUpdate. The timer panel reads the same ad-free timer
 * itself and has nothing to sell.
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
        // The till is built first because the countdown adds its pill to the button's parent. A
        // lasting removal gets no countdown, and the null also marks the panel as untimed for
        // Copy.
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

    public override LxShopProductPanel Copy() => new LxShopRemoveAdsPanel(HasCountdownLabel);

    public override void InitializeFromConfig(LxProductBundleConfig bundle)
    {
        base.InitializeFromConfig(bundle);
        // Only the lasting RemoveAds content takes banners away too; a timed removal stops full
        // screen ads alone.
        DescriptionLabel.Text = bundle.ContainsContent(LxProductContent.RemoveAds)
            ? "REMOVES FULL SCREEN & BANNER ADS. Rewarded videos will still be available."
            : "REMOVES FULL SCREEN ADS. Rewarded videos and Banners will still be available.";
        // Stays blank for less than 60 minutes, and so for a bundle without timed content, whose
        // duration counts as 0. For example, 1440 minutes give "24Hr" and 2880 give "2 Days".
        _durationLabel.Text = bundle.FormatAdsDurationString();
    }

    protected override void OnUpdate() => _countdown?.Update();
}

/// <summary>A bundle that holds ad removal among other things.</summary>
public sealed class LxShopRemoveAdsBundlePanel : LxShopBundlePanel
{
    private readonly AdFreeCountdown _countdown;

    /// <summary>
    /// Relies on the base class having built the till with the buy button as its first child;
    /// another child put before it would be swapped for the clock instead.
    /// </summary>
    public LxShopRemoveAdsBundlePanel()
        : base(LxShopProductBlueprint.AdBundle) => _countdown = new AdFreeCountdown(this, Till.Children[0]);

    public override LxShopProductPanel Copy() => new LxShopRemoveAdsBundlePanel();

    protected override void OnUpdate() => _countdown.Update();
}

/// <summary>Tells how long the running ad-free period still lasts.</summary>
public sealed class LxShopAdsFreeTimerPanel : LxShopProductPanel
{
    public readonly Label CountdownLabel;

    private int _lastSecondsRemaining;

    public LxShopAdsFreeTimerPanel()
        : base(LxShopProductBlueprint.AdsFreeTimer)
    {
        Face.Containing(
            Kit.Row(
                    Kit.Icon(Art.NoAds, 88),
                    Kit.Text("Ad-free time left", TextStyle.LightStrong.Left).Growing(),
                    Kit.Pill("", Art.Clock).As(out CountdownLabel)
                )
                .On(Skin.Panel)
                .Padded(28, 16)
        );
        TimerActivateTransition = Motion.PopIn(Face).With(Motion.Sparkle(Face)).On(Node);
    }

    /// <summary>
    /// Built once with the panel and never played by it: whoever starts the timer's showing has to
    /// play it.
    /// </summary>
    public TimedController TimerActivateTransition { get; }

    public override LxShopProductPanel Copy() => new LxShopAdsFreeTimerPanel();

    protected override void OnUpdate()
    {
        var seconds = LxApp.Instance.GlobalLogic.AdFreeTimer.SecondsRemaining();
        // The last whole second is the end of the showing: at 0 the panel hides itself and reports
        // null, as it stands for no product of its own.
        if (seconds < 1)
        {
            Node.SetActive(false);
            ShopPanel?.OnProductContentPeriodExpired(null);
        }
        else if (seconds != _lastSecondsRemaining)
            CountdownLabel.Text = Utilities.FormatTimePrettyWithDays(_lastSecondsRemaining = seconds);
    }
}
