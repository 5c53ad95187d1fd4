using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The inbox's messages; a tap opens one in its dialog.</summary>
public sealed class LxStateInboxMessages : LxStateInboxBase
{
    protected override int Tab => LxInboxDialog.MessagesTab;
    protected override float SecondsBeforeShowingWaitingSpinner => 0.75f;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackInboxMessageTabOpened();
        Dialog.MessageSelected += OnSelectInboxMessage;
        // The empty view of an earlier visit stays down while this one lists.
        Dialog.NoMessagesView.SetActive(false);
        RefreshWhenOnline();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.MessageSelected -= OnSelectInboxMessage;
    }

    protected override void OnResume(VtState previous)
    {
        if (
            StateMachine.HasPayloadOfType<LxStateInboxOfflineDialog.LeaveInbox>()
            || !App.InternetConnectivityService.Connected()
        )
        {
            TransitionOutAsync().Forget();
            return;
        }
        var payload = StateMachine.GetPayloadAllowNull<object>();
        if (payload is ArgumentException missing)
        {
            // The message dialog was opened without a message: say that it could not be shown.
            Logger.LogError(missing);
            StateMachine.SetPayload(new InboxMessageErrorParameters(false));
            PushModal<LxStateInboxMessageErrorDialog>();
            return;
        }
        var position = Dialog.Messages.VerticalPosition;
        Dialog.Messages.Reload();
        Dialog.Messages.VerticalPosition = position;
        if (payload is true)
            Refresh();
    }

    protected override void Refresh() => RefreshAndShowAsync().Forget();

    private Task RefreshAndShowAsync() =>
        RefreshAsync(() => Inbox.GetInboxMessagesAsync(force: false), "Loading Messages...", ShowMessages);

    private void ShowMessages(List<LxInboxItem> messages)
    {
        var dialog = Dialog;
        ShowRows(dialog.Messages, dialog.NoMessagesView, [.. messages]);
        dialog.Messages.VerticalPosition = 1;
        if (messages.Count == 0)
        {
            dialog.NoMessagesView.SetActive(false);
            ShowNoMessagesAsync().Forget();
        }
    }

    /// <summary>The empty view comes a moment after the empty list, so that it pops in rather than flickers.</summary>
    private async Task ShowNoMessagesAsync()
    {
        await VtWait.Seconds(NoMessagesDelaySeconds);
        var dialog = Dialog;
        // The tab may have changed, or a later listing found messages, while it waited.
        if (Phase != VtStatePhase.Running || dialog.Messages.Items.Count > 0)
            return;
        dialog.NoMessagesView.SetActive(true);
        await dialog.NoMessagesTransition.TryPlayAsync();
    }

    private const float NoMessagesDelaySeconds = 0.25f;

    private void OnSelectInboxMessage(LxInboxItem item)
    {
        if (!Dialog.IsInteractable())
            return;
        StateMachine.SetPayload(item);
        PushModal<LxStateInboxMessageDialog>();
    }
}
