/*
 * Extends the message dialog with a text field that the constructor places below the message. The
 * button callbacks take no arguments, so a caller keeps the dialog and reads Value from it when a
 * button is clicked.
 */
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.Cheat;

/// <summary>A message dialog that asks for a line of text.</summary>
public sealed class InputDialog : MessageDialog
{
    private readonly DebugTextField _field;

    public InputDialog(
        string message,
        string? titleText,
        string? okButtonText,
        Action? okButtonClicked,
        string? otherButtonText,
        Action? otherButtonClicked,
        string inputLabel,
        string inputDefault
    )
        : base(message, titleText, okButtonText, okButtonClicked, otherButtonText, otherButtonClicked)
    {
        var field = new DebugTextField(inputLabel);
        field.AddToClassList("debug-message-dialog-field");
        // Fills in the starting text without raising the field's change notification.
        field.SetValueWithoutNotify(inputDefault);
        _field = DialogElementPlacement.AddBelowMessage(_contentArea, field);
    }

    public string Value => _field.Value;
}
