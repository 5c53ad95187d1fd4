namespace LexmoorSolitaire;

/// <summary>The rolling offers: a train of offers, of which only the engine's can be taken; the others wait locked.</summary>
public sealed class LxHomeRollingSkusDialog : LxUILayerableDialog
{
    public readonly Label TimeRemaining;
    public readonly IReadOnlyList<LxRollingSkuWidget> Widgets;

    /// <summary>The steam of the engine, puffed as the train rolls on.</summary>
    public readonly Node TrainSmoke;

    private const float MoveSeconds = 0.22f;

    public LxHomeRollingSkusDialog(int slots = 6)
    {
        var widgets = Enumerable.Range(0, slots).Select(_ => new LxRollingSkuWidget()).ToList();
        Widgets = widgets;
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    "Owl Express",
                    out CloseButton,
                    Kit.Pill("", Art.Clock).As(out TimeRemaining),
                    Kit.Row(
                        Kit.Icon(Art.Cloud, 72).As(out TrainSmoke),
                        Kit.Text("Take the offer up front and the next one rolls in!", TextStyle.Body).Growing()
                    ),
                    Kit.Grid(2, new Vector2(440, 300), SnakeOrder(widgets).Select(widget => widget.Node))
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
        widgets[0].ClaimButton.Node.Named("ClaimFront");
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!);
        foreach (var widget in Widgets)
            RegisterInteractable(widget.ClaimButton);
    }

    /// <summary>
    /// Rolls every offer one place towards the front of the train, one after another from the front: the slots run as a
    /// snake through the two columns, so each moves left, up or right. The taken offer leaves without a move; the one
    /// that enters the window is then shown in the last slot.
    /// </summary>
    public async Task AnimateMovement(int shown)
    {
        for (var slot = 1; slot < Math.Min(shown, Widgets.Count); slot++)
        {
            var (widget, ahead) = (Widgets[slot].Node, Widgets[slot - 1].Node);
            var offset = (ahead.Position - widget.Position) / Math.Max(widget.WorldScale.X, 0.01f);
            await Motion
                .Animate(
                    widget,
                    MoveSeconds,
                    t => widget.Flourish = widget.Flourish with { Offset = offset * t },
                    Ease.InOutCubic
                )
                .PlayAsync();
        }
        foreach (var widget in Widgets)
            widget.Node.Flourish = widget.Node.Flourish with { Offset = Vector2.Zero };
    }

    /// <summary>The last offer's slot pops its newcomer in.</summary>
    public Task AnimateArrival(int shown) =>
        shown > 0 ? Motion.PopIn(Widgets[Math.Min(shown, Widgets.Count) - 1].Node).PlayAsync() : Task.CompletedTask;

    /// <summary>Slots in the grid's order, so that slot i + 1 always sits beside or below slot i: the second row runs
    /// backwards.</summary>
    private static IEnumerable<LxRollingSkuWidget> SnakeOrder(IReadOnlyList<LxRollingSkuWidget> slots)
    {
        for (var row = 0; row * 2 < slots.Count; row++)
        {
            var pair = slots.Skip(row * 2).Take(2).ToList();
            if (row % 2 == 1)
                pair.Reverse();
            foreach (var slot in pair)
                yield return slot;
        }
    }

    /// <summary>Shows the window, the first offer claimable, with the price text of each or "Free".</summary>
    public void ShowOffers(
        IReadOnlyList<(LxRollingSkuConfig Offer, LxProductBundleConfig Bundle, string? Price)> window
    )
    {
        for (var slot = 0; slot < Widgets.Count; slot++)
        {
            var shown = slot < window.Count;
            Widgets[slot].Node.SetActive(shown);
            if (shown)
                Widgets[slot]
                    .Show(window[slot].Offer, window[slot].Bundle, window[slot].Price ?? "Free", claimable: slot == 0);
        }
    }
}

/// <summary>One offer of the train: its bundle, its deal tag, and a claim button or a lock.</summary>
public sealed class LxRollingSkuWidget : VtPanel
{
    public readonly LxButton ClaimButton;
    public readonly LxMultiRewardsPanel Rewards;
    private readonly Label _title;
    private readonly Label _price;
    private readonly Node _lock;
    private readonly Node _tag;
    private readonly Label _tagText;
    private readonly Node _card;

    public LxRollingSkuWidget()
    {
        Kit.Layout(
            this,
            Kit.Card(
                    Kit.Row(Kit.Text(out _title, TextStyle.Strong), Kit.Tag("").As(out _tag)).Spaced(Theme.SmallGap),
                    Kit.View(new LxMultiRewardsPanel(110, columns: 3, LxMilestoneEventWidget.Kinds), out Rewards),
                    Kit.Overlay(
                            Kit.Button(
                                Tone.Green,
                                ButtonSize.Small,
                                out ClaimButton,
                                Kit.Text(out _price, TextStyle.Outlined(40))
                            ),
                            Kit.Icon(Art.Lock, 80).As(out Node locked)
                        )
                        .Sized(height: 100)
                )
                .Padded(Theme.SmallGap)
                .Sized(420, 290)
                .As(out _card)
        );
        _lock = locked;
        _tagText = _tag.GetInChildren<Label>()!;
    }

    /// <summary>Rewards that are no currency (ad removal) are granted but not drawn.</summary>
    public void Show(LxRollingSkuConfig offer, LxProductBundleConfig bundle, string price, bool claimable)
    {
        _title.Text = bundle.DisplayName;
        Rewards.ShowCurrencies(bundle.RewardData);
        _price.Text = price;
        ClaimButton.Node.SetActive(claimable);
        _lock.SetActive(!claimable);
        _tag.SetActive(!string.IsNullOrEmpty(offer.DealTag));
        _tagText.Text = offer.DealTag ?? "";
        _card.Require<Image>().Color = offer.BundleColor switch
        {
            LxRollingSkuConfig.Color.Blue => Color.FromBytes(0xdc, 0xf0, 0xff),
            LxRollingSkuConfig.Color.Purple => Color.FromBytes(0xe8, 0xdf, 0xff),
            _ => Color.White,
        };
    }
}

/// <summary>Shows the rolling offers; a claim grants the first offer and rolls the train on by one.</summary>
public sealed class LxStateHomeRollingSkusDialog : LxStateDialogBase<LxHomeRollingSkusDialog>
{
    private LxRollingSkusEventHandler? _handler;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.TrainArrives;

    protected override void OnStart(VtState? previous)
    {
        if (App.LiveEventsService?.RollingSkus6Event is not { } handler || !TryShow(handler))
        {
            PopModal();
            return;
        }
        _handler = handler;
        Dialog.TimeRemaining.Text = Utilities.FormatTimePrettyWithDays(
            (float)Math.Max(0, handler.RemainingTime.TotalSeconds)
        );
        Dialog.Widgets[0].ClaimButton.Clicked += OnClaim;
        foreach (var widget in Dialog.Widgets)
        foreach (var (panel, text) in OfferBoosterTips.Of(widget.Rewards))
        {
            panel.Button.Enabled = true;
            OnClick(panel.Button, () => ToolTipLayer.Display(panel.Button, text));
        }
        LxAnalytics.TrackRollingSkus6DialogViewed(closed: false, handler.GetCurrentSkuCounter());
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (_handler is null)
            return;
        Dialog.Widgets[0].ClaimButton.Clicked -= OnClaim;
        _handler = null;
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAnalytics.TrackRollingSkus6DialogViewed(closed: true, _handler?.GetCurrentSkuCounter() ?? 0);
        CloseDialog();
    }

    /// <summary>An offer that names no bundle fails the opening, rather than show another offer's contents.</summary>
    private bool TryShow(LxRollingSkusEventHandler handler)
    {
        try
        {
            Dialog.ShowOffers([.. handler.GetCurrentQueue().Select(RollingOfferBundles.Resolve)]);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Logger.LogError(e.Message);
            return false;
        }
    }

    private void OnClaim()
    {
        if (_handler is not { } handler || !Dialog.IsInteractable())
            return;
        // The offer that rolls in is resolved first: if it cannot be, nothing is granted and the train stays.
        (LxRollingSkuConfig, LxProductBundleConfig, string?) first;
        try
        {
            first = RollingOfferBundles.Resolve(handler.GetBundleConfig(handler.GetCurrentSkuCounter()));
            RollingOfferBundles.Resolve(handler.GetIncomingBundleConfig());
        }
        catch (InvalidOperationException e)
        {
            Logger.LogError(e.Message);
            return;
        }
        var (_, bundle, price) = first;
        var progress = handler.GetCurrentSkuCounter();
        // The train moves on before the goods are granted, so that the grant's own write carries both: a claim that a
        // crash cuts short can then be neither lost nor claimed twice.
        handler.OnProductPurchased(0);
        var grant = new PendingGrant(() =>
            App.PlayerData.ShopData.GrantItemsPurchased(
                bundle,
                postponeUpdate: true,
                price,
                LxRollingSkusEventHandler.ScreenName,
                LxAnalytics.AddRollingSkus6ResourceTransactionMetadata(progress)
            )
        );
        grant.RedeemRest();
        App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.CoinsWidget.UpdateFromPlayerData();
        RollOnAsync(handler).Forget();
    }

    /// <summary>The whistle blows, the engine puffs and the train moves up by one before the new window shows.</summary>
    private async Task RollOnAsync(LxRollingSkusEventHandler handler)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        var shown = dialog.Widgets.Count(widget => widget.Node.ActiveSelf);
        PlaySound(LxSoundId.TrainWhistle);
        await Motion.Stamp(dialog.Widgets[0].Node).PlayAsync();
        Motion.Puff(dialog.TrainSmoke).Play();
        PlaySound(LxSoundId.TrainChuck);
        await dialog.AnimateMovement(shown);
        LxAudioLocator.Sfx.StopSfx(LxSoundId.TrainChuck);
        if (Phase != VtStatePhase.Running)
            return;
        TryShow(handler);
        await dialog.AnimateArrival(shown);
        if (Phase == VtStatePhase.Running)
            dialog.Interactable(true);
    }
}
