namespace LexmoorSolitaire;

/// <summary>One inbox message: its title, its body of texts, pictures and links, and its gifts to claim.</summary>
public sealed class LxInboxMessageDialog : LxUILayerableDialog
{
    public readonly Label TitleText;
    public readonly Node ContentContainer;
    public readonly LxMultiRewardsPanel Rewards;
    public readonly Node RewardsContainer;
    public readonly LxButton ClaimButton;
    public readonly LxButton DeleteButton;
    public readonly Node WaitingSpinner;
    public readonly Label WaitingText;

    /// <summary>Coins of a claimed gift fly from here to the counter.</summary>
    public readonly DooberController CoinsFlight;

    /// <summary>The way out of a deleted message: it crumples into the bin.</summary>
    public readonly TimedController TrashAnimation;

    private const float MinBodyHeight = 200;
    private const float MaxBodyHeight = 760;

    private readonly Node _body;

    public LxInboxMessageDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "Message",
                        out CloseButton,
                        Kit.Text(out TitleText, TextStyle.Heading),
                        Kit.Scroll(out _, Kit.Column().As(out ContentContainer))
                            .Sized(height: MaxBodyHeight)
                            .As(out _body),
                        Kit.Column(
                                Kit.View(
                                    new LxMultiRewardsPanel(140, columns: 4, LxMilestoneEventWidget.Kinds),
                                    out Rewards
                                ),
                                Kit.Button("Claim", Tone.Green, out ClaimButton)
                            )
                            .As(out RewardsContainer),
                        Kit.Button("Delete", Tone.Red, out DeleteButton, ButtonSize.Small)
                    )
                    .As(out Node dialog),
                Kit.WaitCover(out WaitingText).As(out WaitingSpinner).Hidden()
            )
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
        CoinsFlight = Motion.RewardFlight(RewardsContainer, Art.Coin);
        TrashAnimation = Motion
            .Sequence(
                Motion.Shake(dialog, 14, 0.25f),
                Motion.Together(
                    Motion.ScaleTo(dialog, 0.15f, 0.35f, Ease.InBack),
                    Motion.RotateTo(dialog, -25, 0.35f),
                    Motion.FadeOut(dialog, 0.35f)
                )
            )
            .ToController();
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!);
        RegisterInteractable(ClaimButton);
        RegisterInteractable(DeleteButton);
    }

    /// <summary>Gifts whose currency the game has no picture for are left out, rather than show another's.</summary>
    public void ShowMessage(LxInboxItem item)
    {
        TitleText.Text = item.Data?.Message?.Title ?? "";
        ContentContainer.DestroyChildren();
        var gifts = item
            .CurrencyRewards.Select(GiftOf)
            .OfType<InventoryItem>()
            .Where(gift => LxMilestoneEventWidget.Kinds.Contains(gift.Type))
            .ToList();
        Rewards.UpdateVisuals(gifts);
        RewardsContainer.SetActive(item.HasUnclaimedCurrencyRewards && gifts.Count > 0);
    }

    /// <summary>
    /// Sizes the body to what it holds, within bounds: a line of thanks leaves no empty page under it, and a long
    /// letter scrolls.
    /// </summary>
    public void FitBody()
    {
        LayoutSystem.Rebuild(Node);
        var height = LayoutSystem.MeasureHeight(ContentContainer, _body.Width);
        _body.Sized(height: Math.Clamp(height, MinBodyHeight, MaxBodyHeight));
        LayoutSystem.Rebuild(Node);
    }

    private static InventoryItem? GiftOf(LxInboxItem.LxInboxItemGift gift)
    {
        try
        {
            var currency = CurrencyId.Get(gift.GetText(LxInboxItemGiftHandlerAdjustCurrency.KEY_CURRENCY) ?? "");
            var amount = Convert.ToInt32(
                gift.Data[LxInboxItemGiftHandlerAdjustCurrency.KEY_AMOUNT],
                System.Globalization.CultureInfo.InvariantCulture
            );
            return new InventoryItem(currency.ConvertToRewardType(), amount);
        }
        catch (Exception e)
            when (e is KeyNotFoundException or FormatException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>Opens a message: marks it read, lays its body out, and claims its gifts once the server agrees.</summary>
public sealed class LxStateInboxMessageDialog : LxStateDialogBase<LxInboxMessageDialog>
{
    private const string ClaimContext = "csRewards";

    private LxInboxItem? _item;
    private bool _isDeleted;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    protected override void OnStart(VtState? previous)
    {
        if (StateMachine.GetPayloadAllowNull<LxInboxItem>() is not { } item)
        {
            Logger.LogError("StateInboxMessageDialog attempted to launch without a valid message payload");
            PopModal();
            return;
        }
        _item = item;
        LxAnalytics.TrackInboxMessageOpened();
        App.InboxService.MarkMessageAsRead(item);
        // The coins land on the counter, which keeps clear of the inbox's title beneath the message.
        Layers.CoinsHud.SetDisplay(CoinsHudDisplay.BesideTitle);
        var dialog = Dialog;
        dialog.ShowMessage(item);
        dialog.ClaimButton.Clicked += OnClaim;
        dialog.DeleteButton.Clicked += OnDelete;
        LayOutBodyAsync(dialog, item).Forget();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Layers.CoinsHud.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        if (_item is null)
            return;
        Dialog.ClaimButton.Clicked -= OnClaim;
        Dialog.DeleteButton.Clicked -= OnDelete;
        _item = null;
        _isDeleted = false;
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(false);

    protected override TimedController? OnCheckAlternateOutTransition() => _isDeleted ? Dialog.TrashAnimation : null;

    private async Task LayOutBodyAsync(LxInboxMessageDialog dialog, LxInboxItem item)
    {
        var built = await LxMessageBlueprintBasicAlternatingContainer.ConstructViewsFromInboxItem(
            item,
            dialog.ContentContainer,
            // Links may hold placeholders, such as the player's id, that are filled in before they open.
            url => Application.OpenUrl(LxUrlProcessorFactory.AllBehaviorProcessor.Process(url))
        );
        if (built && Phase == VtStatePhase.Running && _item == item)
            dialog.FitBody();
        if (!built)
        {
            Logger.Warn("Failed to load blueprint content for inbox item: " + item.NotificationId);
            // A body that fails at once does so before this dialog is up; the error goes over it.
            await VtWait.NextFrame();
            await ShowErrorAsync(new(ShowInboxMessageLayer: true));
        }
    }

    /// <summary>Tells of a message that could not be shown or claimed; the message closes with it.</summary>
    private async Task ShowErrorAsync(InboxMessageErrorParameters error)
    {
        var item = _item;
        await PushModalAsync(Get<LxStateInboxMessageErrorDialog>(), error);
        if (Phase == VtStatePhase.Running && _item == item)
            CloseDialog(false);
    }

    private void OnClaim()
    {
        if (_item is { } item && Dialog.IsInteractable())
            ClaimAsync(item).Forget();
    }

    private async Task ClaimAsync(LxInboxItem item)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        dialog.WaitingText.Text = "Getting rewards...";
        dialog.WaitingSpinner.SetActive(true);
        var claimed = await App.InboxService.MarkMessageAsClaimed(item);
        dialog.WaitingSpinner.SetActive(false);
        if (!claimed)
        {
            // The gifts stay for a later try; the message closes behind the error.
            await ShowErrorAsync(
                new(
                    ShowInboxMessageLayer: true,
                    "Error Claiming Rewards",
                    "Something went wrong claiming your rewards.<br><br>Please try again later."
                )
            );
            return;
        }
        var gifts = new LxInboxItemGiftHandlerAdjustCurrency(Logger) { Context = ClaimContext };
        var grant = new PendingGrant(() =>
        {
            foreach (var gift in item.CurrencyRewards)
                gifts.ApplyGift(gift);
        });
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectDailyReward);
        var coins = CoinsWidget;
        await grant.FlyAsync(CurrencyRewardType.Coins, dialog.CoinsFlight, coins.DooberTarget, coins);
        grant.RedeemRest();
        App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.CoinsWidget.UpdateFromPlayerData();
        if (Phase != VtStatePhase.Running)
            return;
        dialog.RewardsContainer.SetActive(false);
        dialog.Interactable(true);
    }

    private void OnDelete()
    {
        if (_item is { } item && Dialog.IsInteractable() && IsOnTop)
            ConfirmDeleteAsync(item).Forget();
    }

    /// <summary>Asks first; a cancelled question leaves the message as it was.</summary>
    private async Task ConfirmDeleteAsync(LxInboxItem item)
    {
        var confirmed = await PushModalAsync<LxStateBasicConfirmationDialog, bool>(
            new LxStateBasicConfirmationDialog.BasicConfirmationConfiguration
            {
                UnderlyingDisplayState = [UILayerableId.InboxMessageDialog],
                HeaderText = "Delete Message?",
                BodyText = "Are you sure you want to delete your message?",
            }
        );
        if (!confirmed || _item != item)
            return;
        LxAnalytics.TrackInboxMessageDeleted();
        App.InboxService.DeleteMessage(item).Forget();
        _isDeleted = true;
        CloseDialog(true);
    }
}

/// <summary>What the inbox's error dialog says, and whether the message stays in sight under it.</summary>
public sealed record InboxMessageErrorParameters(
    bool ShowInboxMessageLayer,
    string? MessageHeader = null,
    string? MessageBody = null
);

/// <summary>A message that could not be loaded, or whose gifts could not be claimed.</summary>
public sealed class LxStateInboxMessageErrorDialog : LxStateInfoDialog
{
    private InboxMessageErrorParameters _parameters = new(false);

    private bool HasOwnTexts =>
        !string.IsNullOrEmpty(_parameters.MessageHeader) && !string.IsNullOrEmpty(_parameters.MessageBody);

    protected override string Header => HasOwnTexts ? _parameters.MessageHeader! : "Error Loading Message";

    protected override string Body =>
        HasOwnTexts
            ? _parameters.MessageBody!
            : "Something went wrong loading that message.<br><br>Please try again later.";

    protected override UILayerableId[] GetDisplayState() =>
        _parameters.ShowInboxMessageLayer
            ? [UILayerableId.InboxMessageDialog, UILayerableId.DarkeningLayer, DialogId]
            : [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _parameters = StateMachine.GetPayloadAllowNull<InboxMessageErrorParameters>() ?? new(false);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
