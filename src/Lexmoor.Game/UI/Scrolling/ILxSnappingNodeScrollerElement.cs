namespace LexmoorSolitaire;

/// <summary>One element of a carousel.</summary>
public interface ILxSnappingNodeScrollerElement
{
    int Index { get; }
    Node Node { get; }

    void SetScroller(LxSnappingNodeScrollerHorizontal scroller);
}
