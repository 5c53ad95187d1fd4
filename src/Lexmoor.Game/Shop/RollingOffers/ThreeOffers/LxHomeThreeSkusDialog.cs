namespace LexmoorSolitaire;

/// <summary>The home button of the three-offer event, in its theme's emblem.</summary>
public sealed class LxHomeThreeSkusWidget : LxHomeRollingSkusWidget
{
    public LxHomeThreeSkusWidget(ThreeOfferLook look) => Icon.Sprite = Sprite.Load(look.Emblem);
}

/// <summary>The three offers of the event side by side: taken ones ticked, the next one open, the rest locked.</summary>
public sealed class LxHomeThreeSkusDialog : LxUILayerableDialog
{
    public readonly Label TimeRemaining;
    public readonly Label HeaderLabel;
    public readonly LxButton InfoButton;
    public readonly IReadOnlyList<LxThreeSkuWidget> Widgets;

    public LxHomeThreeSkusDialog(ThreeOfferLook look)
    {
        UILayerableId = look.DialogId;
        var widgets = Enumerable.Range(0, LxThreeSkuEventHandler.MaxSkus).Select(i => new LxThreeSkuWidget(i)).ToList();
        Widgets = widgets;
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    look.Title,
                    out CloseButton,
                    Kit.Row(
                        Kit.Icon(Sprite.Load(look.Emblem), 120),
                        Kit.Column(
                                Kit.Text(out HeaderLabel, TextStyle.Heading.Left),
                                Kit.Pill("", Art.Clock).As(out TimeRemaining)
                            )
                            .Spaced(Theme.SmallGap)
                            .Growing(),
                        Kit.RoundButton(Art.Info, Tone.Blue, out InfoButton, 88)
                    ),
                    Kit.Row(widgets.Select(widget => widget.Node)).Spaced(Theme.SmallGap)
                )
                .As(out Node dialog)
        );
        dialog.GetInChildren<Label>()!.SetRibbonTone(look.Tone);
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    public override UILayerableId UILayerableId { get; }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!, InfoButton);
        foreach (var widget in Widgets)
            RegisterInteractable(widget.ClaimButton);
    }

    /// <summary>Offers before the unlocked one are taken, the unlocked one can be claimed, the others are locked.</summary>
    public void UpdateFromModel(
        IReadOnlyList<(LxRollingSkuConfig Offer, LxProductBundleConfig Bundle, string? Price)> offers,
        int unlockedIndex
    )
    {
        for (var i = 0; i < Widgets.Count; i++)
        {
            var shown = i < offers.Count;
            Widgets[i].Node.SetActive(shown);
            if (shown)
                Widgets[i].Show(offers[i].Offer, offers[i].Bundle, offers[i].Price ?? "Free", i, unlockedIndex);
        }
    }
}

/// <summary>One of the three offers: its bundle, deal tag, and a claim button, a lock or a tick.</summary>
public sealed class LxThreeSkuWidget : VtPanel
{
    public readonly LxButton ClaimButton;
    public readonly LxMultiRewardsPanel Rewards;
    public readonly Node ClaimedParent;
    public readonly Node UnclaimedParent;
    private readonly Label _title;
    private readonly Label _price;
    private readonly Node _lock;
    private readonly Node _tag;
    private readonly Label _tagText;
    private readonly Node _card;

    public LxThreeSkuWidget(int index)
    {
        Index = index;
        Kit.Layout(
            this,
            Kit.Card(
                    Kit.Text(out _title, TextStyle.Strong),
                    Kit.Tag("").As(out _tag),
                    Kit.View(new LxMultiRewardsPanel(96, columns: 2, LxMilestoneEventWidget.Kinds), out Rewards)
                        .Growing(),
                    Kit.Overlay(
                            Kit.Button(
                                    Tone.Green,
                                    ButtonSize.Small,
                                    out ClaimButton,
                                    Kit.Text(out _price, TextStyle.Outlined(40))
                                )
                                .As(out UnclaimedParent),
                            Kit.Icon(Art.Lock, 80).As(out Node locked),
                            Kit.Icon(Art.Check, 96).Hidden().As(out ClaimedParent)
                        )
                        .Sized(height: 110)
                )
                .Padded(Theme.SmallGap)
                .Sized(300, 520)
                .As(out _card)
        );
        _lock = locked;
        _tagText = _tag.GetInChildren<Label>()!;
        ClaimButton.Node.Named($"ThreeOfferClaim{index}");
    }

    public int Index { get; }

    /// <summary>Rewards that are no currency (ad removal) are granted but not drawn.</summary>
    public void Show(LxRollingSkuConfig offer, LxProductBundleConfig bundle, string price, int index, int unlockedIndex)
    {
        _title.Text = bundle.DisplayName;
        Rewards.ShowCurrencies(bundle.RewardData);
        _price.Text = price;
        _tag.SetActive(!string.IsNullOrEmpty(offer.DealTag));
        _tagText.Text = offer.DealTag ?? "";
        var (claimed, open) = (index < unlockedIndex, index == unlockedIndex);
        ClaimedParent.SetActive(claimed);
        UnclaimedParent.SetActive(open);
        _lock.SetActive(!claimed && !open);
        _card.Require<Image>().Color = offer.BundleColor switch
        {
            LxRollingSkuConfig.Color.Blue => Color.FromBytes(0xdc, 0xf0, 0xff),
            LxRollingSkuConfig.Color.Purple => Color.FromBytes(0xe8, 0xdf, 0xff),
            _ => Color.White,
        };
        _card.GetOrAdd<Group>().Alpha = claimed ? 0.7f : 1;
    }

    public Task AnimateClaim() =>
        Motion
            .Sequence(
                Motion.Set(() => ClaimedParent.SetActive(true)),
                Motion.Stamp(ClaimedParent),
                Motion.Sparkle(_card)
            )
            .PlayAsync();

    public Task AnimateUnlock() => Motion.Sequence(Motion.Wiggle(_lock), Motion.Pulse(_card)).PlayAsync();
}
