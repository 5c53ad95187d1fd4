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
        _field = _contentArea.Add(new DebugTextField(inputLabel));
        _field.AddToClassList("debug-message-dialog-field");
        _field.SetValueWithoutNotify(inputDefault);
    }

    public string Value => _field.Value;
}
