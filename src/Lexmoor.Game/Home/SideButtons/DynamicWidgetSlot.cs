/*
 * Keeps at most one widget under the parent node and destroys the old one when another is attached
 * or Detach is called. Attached is raised once Current is set.
 */
namespace LexmoorSolitaire;

/// <summary>A place on the home screen for one widget that arrives as downloaded content.</summary>
internal sealed class DynamicWidgetSlot<T>(Node parent)
    where T : Component
{
    public event Action<T>? Attached;
    public event Action<T>? Detaching;

    public T? Current { get; private set; }

    public void Attach(T widget)
    {
        Detach();
        parent.SetActive(true);
        widget.Node.SetParent(parent, keepWorldPosition: false);
        widget.Node.SetActive(true);
        Current = widget;
        Attached?.Invoke(widget);
    }

    public void Detach()
    {
        if (Current is not { } widget)
            return;
        // Raised before the widget is destroyed, so that handlers can still use it.
        Detaching?.Invoke(widget);
        widget.Node.Destroy();
        Current = null;
    }
}
