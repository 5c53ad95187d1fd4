/*
 * Extends the message dialog with a progress bar that the constructor places below the message.
 * The dialog does not advance by itself: the code running the task keeps the reference from
 * ShowProgressDialog and sets Value, which passes straight through to the bar.
 */
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.Cheat;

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
        var bar = new DebugProgressBar();
        bar.AddToClassList("debug-message-dialog-progress");
        _bar = DialogElementPlacement.AddBelowMessage(_contentArea, bar);
    }

    public float Value
    {
        get => _bar.Value;
        set => _bar.Value = value;
    }
}
