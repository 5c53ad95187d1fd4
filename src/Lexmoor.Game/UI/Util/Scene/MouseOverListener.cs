namespace LexmoorSolitaire;

/// <summary>Remembers whether the pointer is over its node.</summary>
public sealed class MouseOverListener : Component, IHoverHandler
{
    public bool MouseWithin { get; private set; }

    public void OnPointerEnter(PointerEvent pointer) => MouseWithin = true;

    public void OnPointerExit(PointerEvent pointer) => MouseWithin = false;

    protected override void OnDisable() => MouseWithin = false;
}
