namespace LexmoorSolitaire;

/// <summary>Hears when the player drags a scroll view.</summary>
public interface ILxScrollRectDragDelegate
{
    void OnScrollRectBeginDrag(PointerEvent pointer);

    void OnScrollRectEndDrag(PointerEvent pointer);
}
