namespace LexmoorPrototype;

/// <summary>An element of a snapping scroller: its place in the row, and the scroller it asks to move.</summary>
public interface ISnappingNodeScrollerElement
{
    int Index { get; set; }
    Node Transform { get; }
    void SetScroller(ISnappingNodeScroller scroller);
}
