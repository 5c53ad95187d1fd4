/*
 * Asks for a name and password and closes with them as a SignInEntry. OnWillStart has to run
 * before the state starts, because OnStart hands the stored refusal to the dialog. The Ok button,
 * the create button and a submitted password all lead to Submit, which closes the dialog only when
 * its fields pass the filled check. A button other than Ok closes it without an entry.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Closes with the <see cref="SignInEntry"/> that the player typed, or with nothing when they give up.</summary>
public sealed class LxStateSignInPrompt : LxStateAccountDialog<LxSignInPromptDialog>
{
    private SignInRefusal? _refusal;

    public void OnWillStart(SignInRefusal? refusal) => _refusal = refusal;

    protected override void OnReset() => _refusal = null;

    protected override void OnStart(VtState? previous)
    {
        Dialog.Present(_refusal);
        Clicks.Bind(Dialog.CreateButton, () => Submit(createAccount: true));
        Dialog.NameField.Submitted += OnNameEntered;
        Dialog.PasswordField.Submitted += OnPasswordEntered;
        Dialog.NameField.Changed += OnFieldChanged;
        Dialog.PasswordField.Changed += OnFieldChanged;
        base.OnStart(previous);
    }

    /// <summary>
    /// With a name already in its field only the password is left to type, so the focus goes there.
    /// </summary>
    protected override void TransitionInFinished() =>
        (Dialog.NameField.Text.Length == 0 ? Dialog.NameField : Dialog.PasswordField).Focus();

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // Takes off the same four handlers that OnStart added, so that the fields no longer call a
        // stopped state.
        Dialog.NameField.Submitted -= OnNameEntered;
        Dialog.PasswordField.Submitted -= OnPasswordEntered;
        Dialog.NameField.Changed -= OnFieldChanged;
        Dialog.PasswordField.Changed -= OnFieldChanged;
        // Only the password is wiped; the name stays in its field.
        Dialog.PasswordField.Text = "";
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            Submit(createAccount: false);
        else
            CloseDialog();
    }

    private void OnNameEntered(string name) => Dialog.PasswordField.Focus();

    private void OnPasswordEntered(string password)
    {
        // A submit from the field does not come through a button, so whether the dialog takes
        // input is checked here.
        if (Dialog.IsInteractable())
            Submit(createAccount: false);
    }

    private void OnFieldChanged(string text) => Dialog.ClearRefusal();

    // Empty fields are answered here: the server would take them for a wrong password, or a name too short.
    private void Submit(bool createAccount)
    {
        if (Dialog.CheckFilled())
            CloseDialog(new SignInEntry(Dialog.NameField.Text, Dialog.PasswordField.Text, createAccount));
    }
}
