namespace LexmoorSolitaire;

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

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _item = StateMachine.GetPayloadAllowNull<LxInboxItem>();
        var dialog = Dialog;
        dialog.MessageContainer.DestroyAllChildren();
        dialog.ClaimButton.Clicked += OnClaim;
        dialog.DeleteButton.Clicked += OnDelete;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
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
            Logger.Warn("Failed to find blueprint for inbox item: " + item);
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
            Logger.Warn("Failed to load blueprint content for inbox item: " + item);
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
        var gifts = new LxInboxItemGiftHandlerAdjustCurrency(App, Logger) { Context = ClaimContext };
        foreach (var gift in item.CurrencyRewards)
            gifts.ApplyGift(gift);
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
