using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The base of the team confirmations: it shows the question and, on yes, makes the change.</summary>
public abstract class LxStateTeamsConfirmationDialogBase : LxStateTeamsDialogBase<LxTeamConfirmationDialog>
{
    protected TeamConfirmationDialogPayload? Payload { get; private set; }

    protected abstract string Title { get; }

    /// <summary>The question; none leaves the panel's text as it is.</summary>
    protected abstract string? Message { get; }

    protected virtual string ConfirmLabel => "Okay";

    protected string AffectedName => Payload?.AffectedUser is { } user ? LxTeamMemberCellView.NameOf(user.User) : "";

    protected string AffectedId => Payload?.AffectedUser?.User.Id ?? "";

    protected override void OnStart(VtState? previous)
    {
        Payload = StateMachine.GetPayloadAllowNull<TeamConfirmationDialogPayload>();
        Dialog.TitleText.Text = Title;
        if (Message is { } message)
            Dialog.MessageText.Text = message;
        Dialog.ConfirmText.Text = ConfirmLabel;
        OnClick(Dialog.CancelButton, OnCancel);
        base.OnStart(previous);
    }

    // The dialog that asked stays in sight under the darkening.
    protected override UILayerableId[] GetDisplayState() =>
        [.. Payload?.DialogLayers ?? [], UILayerableId.DarkeningLayer, DialogId];

    protected override void TransitionInFinished()
    {
        // Without a team or a player to act on there is nothing to confirm; what was pushed is taken off again.
        if (Payload is null)
            CloseDialog();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok || Payload is null)
        {
            OnCancel();
            return;
        }
        if (SwitchesInputOffOnConfirm)
            Dialog.Interactable(false);
        OnConfirm().Forget();
    }

    /// <summary>Whether the dialog takes no input while the change is made; one whose spinner covers it keeps it.</summary>
    protected virtual bool SwitchesInputOffOnConfirm => true;

    protected abstract Task OnConfirm();

    /// <summary>Closes with nothing: no change was made.</summary>
    protected virtual void OnCancel() => CloseDialog();

    protected async Task WithSpinner(Func<Task> work)
    {
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            await work();
        }
        finally
        {
            await Dialog.HideWaitingSpinner();
        }
    }

    /// <summary>Closes once the dialog may close: a dialog that is covered waits for its turn.</summary>
    protected void Close(object? payload) => CloseDialog(payload);
}
