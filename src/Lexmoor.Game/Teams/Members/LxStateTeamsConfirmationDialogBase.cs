using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The base of the team confirmations: it shows the question and, on yes, makes the change.</summary>
public abstract class LxStateTeamsConfirmationDialogBase : LxStateTeamsDialogBase<LxTeamConfirmationDialog>
{
    protected TeamConfirmationDialogPayload? Payload { get; private set; }

    protected abstract string Title { get; }

    protected abstract string Message { get; }

    protected virtual string ConfirmLabel => "Okay";

    protected string AffectedName => Payload?.AffectedUser is { } user ? LxTeamMemberCellView.NameOf(user.User) : "";

    protected string AffectedId => Payload?.AffectedUser?.User.Id ?? "";

    protected override void OnStart(VtState? previous)
    {
        Payload = StateMachine.GetPayloadAllowNull<TeamConfirmationDialogPayload>();
        Dialog.TitleText.Text = Title;
        Dialog.MessageText.Text = Message;
        Dialog.ConfirmText.Text = ConfirmLabel;
        OnClick(Dialog.CancelButton, () => CloseDialog(false));
        base.OnStart(previous);
    }

    protected override void TransitionInFinished()
    {
        // Without a team or a player to act on there is nothing to confirm; what was pushed is taken off again.
        if (Payload is null)
            CloseDialog(false);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok || Payload is null)
        {
            CloseDialog(false);
            return;
        }
        Dialog.Interactable(false);
        OnConfirm().Forget();
    }

    protected abstract Task OnConfirm();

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
