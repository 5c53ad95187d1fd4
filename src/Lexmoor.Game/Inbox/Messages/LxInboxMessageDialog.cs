namespace LexmoorSolitaire;

/// <summary>
/// One inbox message: its kind's stamp, date and title, its body of texts, pictures and links, and its gifts to claim
/// or, once there are none, the button that throws it away.
/// </summary>
public sealed class LxInboxMessageDialog : LxUILayerableDialog
{
    /// <summary>A message with more gifts than this shows them in the larger set.</summary>
    public const int SmallRewardsCutoffCount = 4;

    public readonly Label MessageTypeText;
    public readonly Node MessageTypeReward;
    public readonly Node MessageTypeUpdate;
    public readonly Node MessageTypeCommunity;
    public readonly Node MessageTypeCustomerSupport;
    public readonly Node MessageTypeTeams;
    public readonly Label DateText;
    public readonly Label TitleText;
    public readonly Node MessageContainer;
    public readonly Node ContentContainer;
    public readonly LxInboxRewardGroupPanel RewardSetSmall;
    public readonly LxInboxRewardGroupPanel RewardSetLarge;
    public readonly LxButton ClaimButton;
    public readonly LxButton DeleteButton;
    public readonly Node WaitingSpinner;
    public readonly Label WaitingText;

    /// <summary>The layouts of a message's body, by the name that a message gives.</summary>
    public readonly IReadOnlyList<LxMessageBlueprintMapping> BlueprintMapping =
    [
        new(LxMessageBlueprintType.BasicAlternatingTextImage, LxMessageBlueprintBasicAlternatingContainer.Standard),
    ];

    /// <summary>Coins of a claimed gift fly from here to the counter.</summary>
    public readonly DooberController CoinsFlight;

    /// <summary>The way out of a deleted message: it crumples into the bin.</summary>
    public readonly TimedController TrashAnimation;

    /// <summary>The way in of a message with gifts still to take: the paper, then the gifts one by one.</summary>
    public readonly TimedController TransitionInRewards;

    public readonly TimedController TrashButtonIntro;
    public readonly TimedController ClaimButtonIntro;
    public readonly TimedController ClaimButtonOutro;

    private const float MinBodyHeight = 200;
    private const float MaxBodyHeight = 700;

    private readonly Node _body;
    private readonly Node _dialog;
    private readonly Node _rewards;

    public LxInboxMessageDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "Message",
                        out CloseButton,
                        Kit.Row(
                                Kit.Overlay(
                                        Stamp("inbox/stamp-reward", out MessageTypeReward),
                                        Stamp("inbox/stamp-update", out MessageTypeUpdate),
                                        Stamp("inbox/stamp-community", out MessageTypeCommunity),
                                        Stamp("inbox/stamp-customer-support", out MessageTypeCustomerSupport),
                                        Stamp("inbox/stamp-teams", out MessageTypeTeams)
                                    )
                                    .Sized(StampSize, StampSize),
                                Kit.Column(
                                        Kit.Text(out MessageTypeText, TextStyle.Strong.Left),
                                        Kit.Text(out DateText, TextStyle.Caption.Left)
                                    )
                                    .Spaced(2)
                                    .Growing()
                            )
                            .Spaced(Theme.Gap),
                        Kit.Text(out TitleText, TextStyle.Heading),
                        Kit.Column(
                                Kit.Scroll(out _, Kit.Column().As(out MessageContainer))
                                    .Sized(height: MaxBodyHeight)
                                    .As(out _body),
                                Kit.Column(
                                        Kit.View(
                                            new LxInboxRewardGroupPanel(SmallRewardsCutoffCount, columns: 4, 140),
                                            out RewardSetSmall
                                        ),
                                        Kit.View(new LxInboxRewardGroupPanel(10, columns: 5, 112), out RewardSetLarge)
                                    )
                                    .As(out _rewards),
                                Kit.Overlay(
                                        Kit.Button("Claim", Tone.Green, out ClaimButton),
                                        Kit.Button("Delete", Tone.Red, out DeleteButton, ButtonSize.Small)
                                    )
                                    .Sized(height: 120)
                            )
                            .As(out ContentContainer)
                    )
                    .As(out _dialog),
                Kit.WaitCover(out WaitingText).As(out WaitingSpinner).Hidden()
            )
        );
        InTransition = Motion.DialogIn(_dialog).ToController();
        OutTransition = Motion.DialogOut(_dialog).ToController();
        TransitionInRewards = Motion.DialogIn(_dialog).ToController();
        CoinsFlight = Motion.RewardFlight(_rewards, Art.Coin);
        TrashAnimation = Motion
            .Sequence(
                Motion.Shake(_dialog, 14, 0.25f),
                Motion.Together(
                    Motion.ScaleTo(_dialog, 0.15f, 0.35f, Ease.InBack),
                    Motion.RotateTo(_dialog, -25, 0.35f),
                    Motion.FadeOut(_dialog, 0.35f)
                )
            )
            .ToController();
        TrashButtonIntro = Motion.PopIn(DeleteButton.Node).ToController();
        ClaimButtonIntro = Motion.PopIn(ClaimButton.Node).ToController();
        ClaimButtonOutro = Motion.PopOut(ClaimButton.Node).ToController();
    }

    private const float StampSize = 96;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!);
        RegisterInteractable(ClaimButton);
        RegisterInteractable(DeleteButton);
    }

    /// <summary>Names the kind of message, with its stamp; a kind the game does not know has its name alone.</summary>
    public void SetActiveMessageType(string? messageType)
    {
        MessageTypeText.Text = messageType ?? "";
        MessageTypeReward.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeReward);
        MessageTypeTeams.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeTeams);
        MessageTypeCommunity.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeCommunity);
        MessageTypeCustomerSupport.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeCustomerSupport);
        MessageTypeUpdate.SetActive(messageType == LxInboxItem.LxInboxItemMessage.MessageTypeUpdate);
    }

    /// <summary>The header of the message: its kind, the day it came and its title.</summary>
    public void ShowHeader(LxInboxItem item)
    {
        TitleText.Text = item.Data?.Message?.Title ?? "";
        DateText.Text = DateTextOf(item.AvailabilityDate);
        SetActiveMessageType(item.Data?.Message?.MessageType);
    }

    public static string DateTextOf(DateTime date) =>
        date.ToString("MMMM dd, yyyy", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets out the gifts still to take, in the set that fits their number, and hides both buttons until the way in
    /// shows the one that applies; false when there is nothing to claim.
    /// </summary>
    public bool ShowRewards(LxInboxItem item)
    {
        var hasRewards = item.HasUnclaimedCurrencyRewards;
        ClaimButton.Node.SetActive(hasRewards);
        ClaimButton.Node.GetOrAdd<Group>().Alpha = 0;
        DeleteButton.Node.SetActive(false);
        RewardSetSmall.Node.SetActive(false);
        RewardSetLarge.Node.SetActive(false);
        if (hasRewards)
        {
            var set = RewardSet(item);
            set.Node.SetActive(true);
            set.ConfigureRewards([.. item.CurrencyRewards]);
        }
        return hasRewards;
    }

    /// <summary>The set that shows this message's gifts: the larger one for more than four.</summary>
    public LxInboxRewardGroupPanel RewardSet(LxInboxItem item) =>
        item.CurrencyRewards.Count() > SmallRewardsCutoffCount ? RewardSetLarge : RewardSetSmall;

    /// <summary>
    /// Sizes the body to what it holds, within bounds: a line of thanks leaves no empty page under it, and a long
    /// letter scrolls.
    /// </summary>
    public void FitBody()
    {
        LayoutSystem.Rebuild(Node);
        var height = LayoutSystem.MeasureHeight(MessageContainer, _body.Width);
        _body.Sized(height: Math.Clamp(height, MinBodyHeight, MaxBodyHeight));
        LayoutSystem.Rebuild(Node);
    }

    public async Task ShowWaitingSpinner(string text)
    {
        WaitingText.Text = text;
        WaitingSpinner.SetActive(true);
        await Motion.FadeIn(WaitingSpinner, Motion.Quick).PlayAsync();
    }

    public async Task HideWaitingSpinner()
    {
        await Motion.FadeOut(WaitingSpinner, Motion.Quick).PlayAsync();
        WaitingText.Text = "";
        WaitingSpinner.SetActive(false);
    }

    private static Node Stamp(string sprite, out Node stamp) =>
        Kit.Icon(Sprite.Load(sprite), StampSize).As(out stamp).Hidden();
}

/// <summary>
/// Opens a message: lays its body out and marks it read, then claims its gifts once the server agrees, or throws
/// it away once the player confirms.
/// </summary>
public sealed class LxStateInboxMessageDialog : LxStateDialogBase<LxInboxMessageDialog>
{
    private const string ClaimContext = "csRewards";

    /// <summary>A body built sooner than this shows no spinner.</summary>
    private const double SecondsBeforeSpinner = 0.05;

    private LxInboxItem? _item;
    private bool _isDeleted;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    protected override void OnStart(VtState? previous)
    {
        _item = StateMachine.GetPayloadAllowNull<LxInboxItem>();
        // The coins land on the counter, which keeps clear of the inbox's title beneath the message.
        Layers.CoinsHud.SetDisplay(CoinsHudDisplay.BesideTitle);
        var dialog = Dialog;
        dialog.MessageContainer.DestroyChildren();
        dialog.ClaimButton.Clicked += OnClaim;
        dialog.DeleteButton.Clicked += OnDelete;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Layers.CoinsHud.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        Dialog.ClaimButton.Clicked -= OnClaim;
        Dialog.DeleteButton.Clicked -= OnDelete;
        _item = null;
        _isDeleted = false;
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
            CloseDialog(false);
    }

    protected override TimedController? OnCheckAlternateOutTransition() => _isDeleted ? Dialog.TrashAnimation : null;

    /// <summary>The body is built before the dialog comes in, behind a spinner when that takes a moment.</summary>
    protected override async Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        var dialog = Dialog;
        dialog.Interactable(false);
        PlaySound(OpenSfx);
        LxAnalytics.TrackInboxMessageOpened();
        if (!App.InternetConnectivityService.Connected())
        {
            await CloseAfterAsync(PushModalAsync(Get<LxStateInboxOfflineDialog>()));
            return;
        }
        if (_item is not { } item)
        {
            Logger.LogError("StateInboxMessageDialog attempted to launch without a valid message payload");
            CloseDialog(
                new ArgumentException(
                    "StateInboxMessageDialog attempted to launch without a valid message payload",
                    "payload"
                )
            );
            return;
        }

        dialog.ContentContainer.SetActive(false);
        var load = LoadBodyAsync(dialog, item);
        await Task.WhenAny(load, VtWait.Seconds(SecondsBeforeSpinner));
        if (!load.IsCompleted)
        {
            await dialog.ShowWaitingSpinner("Loading...");
            await load;
            await dialog.HideWaitingSpinner();
        }
        if (Phase != VtStatePhase.Running || _item != item)
            return;
        if (await load)
            App.InboxService.MarkMessageAsRead(item);
        else
            // The message still comes in under the error, and closes with it.
            CloseAfterAsync(
                    PushModalAsync(Get<LxStateInboxMessageErrorDialog>(), new InboxMessageErrorParameters(true))
                )
                .Forget();
        dialog.ShowHeader(item);
        await PlayInAsync(dialog, item);
    }

    /// <summary>The gifts come in after the paper, then the button that takes them; without gifts, the bin.</summary>
    private async Task PlayInAsync(LxInboxMessageDialog dialog, LxInboxItem item)
    {
        var hasRewards = dialog.ShowRewards(item);
        dialog.ContentContainer.SetActive(true);
        dialog.FitBody();
        var token = CreateTransitionAnimationToken();
        await (hasRewards ? dialog.TransitionInRewards : dialog.InTransition).TryPlayAsync(0, token);
        if (hasRewards)
        {
            await dialog.RewardSet(item).IntroRewards();
            dialog.ClaimButton.Node.GetOrAdd<Group>().Alpha = 1;
            await dialog.ClaimButtonIntro.TryPlayAsync(0, token);
        }
        else
        {
            dialog.DeleteButton.Node.SetActive(true);
            await dialog.TrashButtonIntro.TryPlayAsync(0, token);
        }
        if (token.IsCancellationRequested || !IsOnTop)
            return;
        dialog.Interactable(true);
        TransitionInFinished();
    }

    private async Task<bool> LoadBodyAsync(LxInboxMessageDialog dialog, LxInboxItem item)
    {
        // The message names the layout of its body.
        var name = item.Data?.Message?.MessageBlueprint;
        if (
            dialog.BlueprintMapping.FirstOrDefault(mapping => mapping.BlueprintType.ToString() == name)
            is not { } mapping
        )
        {
            Logger.Warn("Failed to find blueprint for inbox item: " + item.NotificationId);
            return false;
        }
        var context = new LxMessageInteractionContext
        {
            // Links may hold placeholders, such as the player's id, that are filled in before they open.
            OnOpenUrl = url => Application.OpenUrl(LxUrlProcessorFactory.AllBehaviorProcessor.Process(url)),
            OnClickText = OnClickText,
        };
        var built = await mapping.Blueprint.ConstructViewsFromInboxItem(item, dialog.MessageContainer, context);
        if (!built)
            Logger.Warn("Failed to load blueprint content for inbox item: " + item.NotificationId);
        return built;
    }

    /// <summary>Opens the link of the text under the finger; a tap beside every link opens nothing.</summary>
    private static void OnClickText(PointerEvent pointer, Label text)
    {
        if (text.LinkAt(pointer.Position) is { Length: > 0 } link)
            Application.OpenUrl(LxUrlProcessorFactory.AllBehaviorProcessor.Process(link));
    }

    /// <summary>An error or offline notice closes the message with it.</summary>
    private async Task CloseAfterAsync(Task<object?> notice)
    {
        var item = _item;
        await notice;
        if (Phase == VtStatePhase.Running && _item == item)
            CloseDialog(false);
    }

    private void OnClaim()
    {
        if (_item is { } item && Dialog.IsInteractable() && IsOnTop)
            ClaimAsync(item).Forget();
    }

    private async Task ClaimAsync(LxInboxItem item)
    {
        var dialog = Dialog;
        if (!App.InternetConnectivityService.Connected())
        {
            await CloseAfterAsync(PushModalAsync(Get<LxStateInboxOfflineDialog>()));
            return;
        }
        dialog.Interactable(false);
        await dialog.ShowWaitingSpinner("Getting rewards...");
        var claimed = await App.InboxService.MarkMessageAsClaimed(item);
        await dialog.HideWaitingSpinner();
        if (!claimed)
        {
            // The gifts stay for a later try; the message closes behind the error.
            await CloseAfterAsync(
                PushModalAsync(
                    Get<LxStateInboxMessageErrorDialog>(),
                    new InboxMessageErrorParameters(
                        ShowInboxMessageLayer: true,
                        "Error Claiming Rewards",
                        "Something went wrong claiming your rewards.<br><br>Please try again later."
                    )
                )
            );
            return;
        }
        LxAnalytics.TrackInboxRewardClaimed(item.CurrencyRewards.Select(gift => gift.Data));
        dialog.RewardSet(item).ClaimRewards(0.1f).Forget();
        dialog.ClaimButtonOutro.Play();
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
        // The message may be closed, or thrown away, while the bin comes in.
        dialog.DeleteButton.Node.SetActive(true);
        dialog.Interactable(true);
        await dialog.TrashButtonIntro.TryPlayAsync();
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
