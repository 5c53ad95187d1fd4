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

    protected string AffectedName => Payload?.AffectedUser?.User.DisplayName ?? "";

    protected string AffectedId => Payload?.AffectedUser?.User.Id ?? "";

    protected override void OnStart(VtState? previous)
    {
        // Every opener says what the question is about: one that does not is a fault of the game's own.
        Payload = StateMachine.GetPayload<TeamConfirmationDialogPayload>();
        Dialog.TitleText.Text = Title;
        if (Message is { } message)
            Dialog.MessageText.Text = message;
        Dialog.ConfirmText.Text = ConfirmLabel;
        // Cancelling plays the close sound, so the button does not click as well.
        OnClick(Dialog.CancelButton, OnCancel, soundsItself: true);
        base.OnStart(previous);
    }

    // The dialog that asked stays in sight under the darkening.
    protected override UILayerableId[] GetDisplayState() =>
        [.. Payload?.DialogLayers ?? [], UILayerableId.DarkeningLayer, DialogId];

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok)
        {
            OnCancel();
            return;
        }
        if (SwitchesInputOffOnConfirm)
            Dialog.Interactable(false);
        // A change of role needs the player it is about.
        if (IsAboutAPlayer && Payload?.AffectedUser is null)
            return;
        OnConfirm().Forget();
    }

    /// <summary>Whether the dialog takes no input while the change is made; one whose spinner covers it keeps it.</summary>
    protected virtual bool SwitchesInputOffOnConfirm => true;

    /// <summary>Whether the question is about another player, as a change of role is.</summary>
    protected virtual bool IsAboutAPlayer => true;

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
