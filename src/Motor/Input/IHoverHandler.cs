namespace Motor;

/// <summary>Hears of the pointer entering and leaving its node or any descendant.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
