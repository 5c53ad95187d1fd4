/*
 * Forwards the three drag callbacks to subscribers while its interactable flag is on.
 */
namespace LexmoorSolitaire;

/// <summary>Turns drags on its node into events, which its panel can switch off with its other controls.</summary>
public sealed class LxDragEventsListener : HitArea, IDragHandler, IVtInteractable
{
    private bool _interactable = true;

    public event Action<PointerEvent>? OnBeginDrag;
    public event Action<PointerEvent>? OnDrag;
    public event Action<PointerEvent>? OnEndDrag;

    public void Interactable(bool interactable) => _interactable = interactable;

    public bool IsInteractable() => _interactable;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(OnBeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(OnDrag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Raise(OnEndDrag, pointer);

    /// <summary>
    /// The flag is read for each event, so a drag during which it is switched off raises nothing
    /// more while it stays off, its end included. Handlers are null when nobody has subscribed.
    /// </summary>
    private void Raise(Action<PointerEvent>? handlers, PointerEvent pointer)
    {
        if (_interactable)
            handlers?.Invoke(pointer);
    }
}
