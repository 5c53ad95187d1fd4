namespace LexmoorSolitaire;

/// <summary>Where the player types a name and picks one of the portraits they own.</summary>
public sealed class LxHomePlayerProfileDialog : LxUILayerableDialog
{
    public readonly LxButton EditButton;
    public readonly TextInput NameInput;
    public readonly LxAvatarSelectionPanel AvatarSelectionPanel;
    public readonly LxButton ConfirmButton;

    public LxHomePlayerProfileDialog()
    {
        Layout(
            Kit.Dialog(
                DialogStyle.Wide,
                "Edit Profile",
                out var close,
                Kit.Text("Your name", TextStyle.Caption.Left),
                Kit.Row(
                    // No limit of its own: a name too long is refused with its reason once the editing ends.
                    Kit.Field(LxPlayerNameCheck.DefaultGreyedText, out NameInput).Growing(),
                    Kit.RoundButton(Glyph.Edit, Tone.Blue, out EditButton, 96).Named("EditName")
                ),
                Kit.Text("Choose a portrait", TextStyle.Caption.Left),
                Kit.View(out AvatarSelectionPanel),
                Kit.Button("Save", Tone.Green, out ConfirmButton)
            )
        );
        (CloseButton, OkButton) = (close, ConfirmButton);
    }

    /// <summary>Set by the league when the player must choose a name before playing there.</summary>
    public readonly record struct ForceNameUpdatePayload(bool ForceNameChange);

    /// <summary>What the error dialog is to say, and over which dialogs.</summary>
    public readonly record struct Payload(bool FromLeaderboard, string ErrorMessage);
}
