/*
 * Builds the dialog of a limited-time offer from an OfferLook, which supplies the emblem, tint,
 * tone, sounds and layer id. The constructor fixes that look and leaves the texts empty;
 * UpdateVisuals then fills in the name, limit, callout, price and rewards of a bundle.
 * ShowTimeLeft writes the countdown on its own, so it can be called again without redoing the
 * rest.
 */
namespace LexmoorSolitaire;

/// <summary>The dialog of every limited-time offer, dressed by the offer's look.</summary>
public sealed class LxHomeLimitedTimeOfferDialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly Label TimerLabel;
    public readonly Label PurchaseLimitTag;
    public readonly Label ValueCalloutLabel;
    public readonly Label PurchaseButtonLabel;
    public readonly LxMultiRewardsPanel RewardsPanel;

    public LxHomeLimitedTimeOfferDialog(OfferLook look)
    {
        (UILayerableId, OpeningSfxOverride, PurchasingSfxOverride) = (
            look.DialogId,
            look.OpeningSfx,
            look.PurchasingSfx
        );
        // Kept in a local because it gets a motion of its own: the emblem bobs inside the prize
        // box, while the hop and confetti of a purchase act on the box around it.
        var emblem = Kit.Icon(Sprite.Load(look.Emblem), 320);
        var stage = Kit.Box(
                744,
                460,
                Kit.Overlay(Kit.Rays(1000, Color.White.WithAlpha(0.55f)), Kit.Glow(620))
                    .With(new Mask { CornerRadius = Theme.Gap }),
                Kit.Icon(Art.CoinPile, 190).At(Anchor.Center, -220, -100),
                Kit.Icon(Art.Coins, 160).At(Anchor.Center, 220, -112),
                Kit.Box(320, 320, emblem).At(Anchor.Center, y: 12).As(out Node prize)
            )
            .On(Skin.Rounded, Color.FromHex(look.Tint))
            .Wearing(Kit.Tag("").As(out ValueCalloutLabel), Anchor.Top, y: -8)
            .Wearing(Kit.Pill("", Art.Clock).As(out TimerLabel), Anchor.Bottom);
        Layout(
            Kit.Dialog(
                    new DialogStyle(look.Tone),
                    "",
                    out CloseButton,
                    stage,
                    Kit.Space(4),
                    Kit.View(new LxMultiRewardsPanel(slotSize: 136, columns: 5), out RewardsPanel),
                    ShopKit.BuyButton(out OkButton, out PurchaseButtonLabel, ButtonSize.Normal),
                    Kit.Row(Kit.Text(out PurchaseLimitTag, TextStyle.Caption with { Wrap = false }))
                )
                .As(out HeaderLabel)
        );
        CloseButton.Node.Named("CloseOffer");
        // Assembled once and left unplayed, unlike the emblem's bobbing, until a purchase plays
        // it.
        BuyAnimation = Motion.Together(Motion.Hop(prize), Motion.Confetti(prize), Motion.Pulse(RewardsPanel.Node));
        Motion.Bob(emblem).AutoPlay();
        Motion.Twinkle(stage);
    }

    public LxSoundId OpeningSfxOverride { get; }
    public LxSoundId PurchasingSfxOverride { get; }
    public TimedController BuyAnimation { get; }
    public override UILayerableId UILayerableId { get; }

    public void UpdateVisuals(ILxProductPrices prices, LxProductBundleConfig bundle)
    {
        HeaderLabel.Text = bundle.DisplayName;
        // A limit of 0 or less is written here too, but the next line hides it: 0 gives a hidden
        // "Limit: 0", and 2 a visible "Limit: 2".
        PurchaseLimitTag.Text = $"Limit: {bundle.PurchaseLimit}";
        ShowPurchaseLimitTag(bundle.PurchaseLimit > 0);
        ValueCalloutLabel.Text = bundle.ValueCallout ?? "";
        ShowValueCallout(!string.IsNullOrEmpty(bundle.ValueCallout));
        PurchaseButtonLabel.ShowPrice(prices, bundle);
        UpdateRewards(bundle.RewardData);
    }

    public void UpdateRewards(IEnumerable<LxProductRewardConfig> rewardData) => RewardsPanel.ShowCurrencies(rewardData);

    public void ShowValueCallout(bool enable) => ValueCalloutLabel.Node.Parent?.SetActive(enable);

    /// <summary>
    /// The tag is wrapped in a row, so that row is the parent that gets switched.
    /// </summary>
    public void ShowPurchaseLimitTag(bool enable) => PurchaseLimitTag.Node.Parent?.SetActive(enable);

    /// <summary>
    /// Zero still counts as running, so "Ended" needs a negative value, such as -1.
    /// </summary>
    public void ShowTimeLeft(double seconds) =>
        TimerLabel.Text = seconds >= 0 ? $"Expires: {Utilities.FormatTimePrettyWithDays((float)seconds)}" : "Ended";
}
