using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire;

/// <summary>Switches the elements of the debug and tool screens on and off.</summary>
public static class VisualElementExtensions
{
    private static readonly Color EnabledText = new(0.8f, 0.8f, 0.8f);
    private static readonly Color DisabledText = new(0.75f, 0.75f, 0.75f);

    /// <summary>Lets the element be used or not, and greys its text a little more when it cannot.</summary>
    public static void SetControlEnabled(this Node element, bool enabled)
    {
        foreach (var control in element.GetAllInChildren<Control>())
            control.Interactable = enabled;
        foreach (var label in element.GetAllInChildren<Label>())
            label.Color = enabled ? EnabledText : DisabledText;
    }

    /// <summary>Shows or hides an element, touching it only when that changes something.</summary>
    public static void Show(this Node element, bool show)
    {
        if (element.ActiveSelf != show)
            element.SetActive(show);
    }

    /// <summary>
    /// Has the element's content container told, in the next frame, that it has a new layout, so that what places
    /// itself by that container's size does so again.
    /// </summary>
    public static void ForceUpdate(this DebugElement element)
    {
        var container = element.ContentContainer;
        MainThread.Post(container.SendGeometryChanged);
    }
}
