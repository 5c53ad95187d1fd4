/*
 * Builds an InputDialog and adds it to the root panel element of the element it is called on, so
 * any element of a panel will do as the starting point. The returned dialog is the way to the
 * typed text, since okButtonClicked receives none.
 */
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.Cheat;

public static class InputDialogPanelElementExtension
{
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
