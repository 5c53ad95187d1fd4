/*
 * Opens message dialogs from anywhere in an element tree: ShowMessageDialog climbs to the topmost
 * ancestor through GetRootPanelElement, adds the new dialog there rather than to the calling
 * element, and returns it to the caller.
 */
using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public static class MessageDialogPanelElementExtension
{
    /// <summary>The topmost element above this one, or the element itself.</summary>
    public static DebugElement GetRootPanelElement(this DebugElement element)
    {
        var root = element;
        while (root.ParentElement is { } parent)
            root = parent;
        return root;
    }

    /// <summary>
    /// On an element not yet attached, the dialog lands at the top of that detached tree.
    /// </summary>
    public static MessageDialog ShowMessageDialog(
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
                new MessageDialog(
                    message,
                    titleText,
                    okButtonText,
                    okButtonClicked,
                    otherButtonText,
                    otherButtonClicked
                )
            );
}
