/*
 * Builds a ProgressDialog and adds it to the root panel element of whichever element the caller
 * holds, not to that element itself. The caller gets the typed dialog back and needs that
 * reference to move the bar through Value.
 */
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.Cheat;

public static class DialogExtensions
{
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
