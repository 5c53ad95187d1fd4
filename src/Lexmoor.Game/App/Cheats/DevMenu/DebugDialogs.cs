/*
 * Adds two variants of the debug message dialog, one with a text field and one with a progress
 * bar, and extension methods that show them. Each constructor lets the base class build the
 * message and buttons, then puts its extra control into the content area. The extension methods
 * find the root panel of the given element, add the new dialog there and return it. The caller
 * needs that reference, as the dialog's Value is the way to the text or the progress.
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
        // The base constructor has already run, so the content area exists; Add returns the new
        // field, which is kept so that Value can read it.
        _field = _contentArea.Add(new DebugTextField(inputLabel));
        _field.AddToClassList("debug-message-dialog-field");
        // Fills in the default without raising a change notification, so it isn't mistaken for
        // typing.
        _field.SetValueWithoutNotify(inputDefault);
    }

    /// <summary>
    /// Read from the field at each call. The button callbacks carry no text, so a callback that
    /// wants it has to read it from the dialog that was returned.
    /// </summary>
    public string Value => _field.Value;
}

/// <summary>A message dialog with a bar that shows how far a task has come.</summary>
public sealed class ProgressDialog : MessageDialog
{
    private readonly DebugProgressBar _bar;

    public ProgressDialog(
        string message,
        string? titleText,
        string? okButtonText,
        Action? okButtonClicked,
        string? otherButtonText,
        Action? otherButtonClicked
    )
        : base(message, titleText, okButtonText, okButtonClicked, otherButtonText, otherButtonClicked)
    {
        // Kept for the same reason as the text field: the dialog's Value works directly on this
        // control.
        _bar = _contentArea.Add(new DebugProgressBar());
        _bar.AddToClassList("debug-message-dialog-progress");
    }

    /// <summary>
    /// The task that is being shown has to set this itself as it advances. The value goes to the
    /// bar unchanged, so the bar's own range applies.
    /// </summary>
    public float Value
    {
        get => _bar.Value;
        set => _bar.Value = value;
    }
}

public static class InputDialogPanelElementExtension
{
    /// <summary>
    /// The element serves only to find the root panel, and the dialog is added there rather than
    /// inside the element. Texts and callbacks left out go to the dialog as null.
    /// </summary>
    public static InputDialog ShowInputDialog(
        this DebugElement element,
        string message,
        string? titleText = null,
        string? okButtonText = null,
        Action? okButtonClicked = null,
        string? otherButtonText = null,
        Action? otherButtonClicked = null,
        string inputLabel = "",
        string inputDefault = ""
    ) =>
        element
            .GetRootPanelElement()
            .Add(
                new InputDialog(
                    message,
                    titleText,
                    okButtonText,
                    okButtonClicked,
                    otherButtonText,
                    otherButtonClicked,
                    inputLabel,
                    inputDefault
                )
            );
}

public static class DialogExtensions
{
    /// <summary>
    /// Returns as soon as the dialog has been added and doesn't wait for the task, so the caller
    /// can keep the dialog and move its bar while the work goes on.
    /// </summary>
    public static ProgressDialog ShowProgressDialog(
        this DebugElement element,
        string message,
        string? titleText = null,
        string? okButtonText = null,
        Action? okButtonClicked = null,
        string? otherButtonText = null,
        Action? otherButtonClicked = null
    ) =>
        element
            .GetRootPanelElement()
            .Add(
                new ProgressDialog(
                    message,
                    titleText,
                    okButtonText,
                    okButtonClicked,
                    otherButtonText,
                    otherButtonClicked
                )
            );
}
