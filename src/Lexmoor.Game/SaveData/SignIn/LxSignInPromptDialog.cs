using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Asks for the name and password of a local game account.</summary>
public sealed class LxSignInPromptDialog : LxUILayerableDialog
{
    public readonly TextInput NameField;
    public readonly TextInput PasswordField;
    public readonly LxButton CreateButton;

    private const int MaxNameLength = 32;
    private const int MaxPasswordLength = 128;

    private readonly Label _refusal;

    public LxSignInPromptDialog()
    {
        Layout(
            Kit.Dialog(
                "Game Account",
                out CloseButton,
                Kit.Text(ISignInPrompt.Notice, TextStyle.Body with { Size = 34 }),
                Kit.Field("Name", out NameField, MaxNameLength),
                Kit.Field("Password", out PasswordField, MaxPasswordLength),
                Kit.Text(out _refusal, TextStyle.Body with { Size = 34, Color = Theme.Negative }).Hidden(),
                Kit.Button("Sign In", Tone.Green, out OkButton),
                Kit.Button("Create Account", Tone.Blue, out CreateButton)
            )
        );
        PasswordField.IsPassword = true;
        _refusal.Literal = true;
    }

    public const string EmptyFields = "Enter a name and a password.";

    /// <summary>The name the server refused, if any, and why; the reason stays until the player changes a field.</summary>
    public void Present(SignInRefusal? refusal)
    {
        NameField.Text = refusal?.Name ?? "";
        ShowRefusal(refusal?.Reason);
    }

    /// <summary>True when both fields hold something; otherwise says what is missing.</summary>
    public bool CheckFilled()
    {
        if (NameField.Text.Trim().Length > 0 && PasswordField.Text.Length > 0)
            return true;
        ShowRefusal(EmptyFields);
        return false;
    }

    /// <summary>A reason that was about what the fields held goes once the player edits them.</summary>
    public void ClearRefusal() => ShowRefusal(null);

    private void ShowRefusal(string? reason)
    {
        _refusal.Text = reason ?? "";
        _refusal.SetActiveObj(reason is not null);
    }
}
