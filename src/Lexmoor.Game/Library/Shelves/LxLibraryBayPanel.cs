namespace LexmoorSolitaire;

/// <summary>One page of the bookshelves: shelves stacked from the floor up, which scroll when they overflow.</summary>
public sealed class LxLibraryBayPanel : VtPanel
{
    public readonly ScrollView ScrollRect;

    private readonly Node _top;
    private readonly Node _bottom;
    private readonly Node _bookshelvesContainer;
    private readonly BayScrollView _scroll;

    public LxLibraryBayPanel()
    {
        _top = Kit.Picture(LibraryArt.BayTop, 1000, 90);
        _bottom = Kit.Picture(LibraryArt.BayBottom, 1000, 70);
        Kit.Layout(
            this,
            Plain.Scroll(out _scroll, static content => new BayScrollView(content), _top, _bottom).Stretched()
        );
        ScrollRect = _scroll;
        _bookshelvesContainer = ScrollRect.Content;
        _bookshelvesContainer.Spaced(0).Aligned(Anchor.Top);
    }

    /// <summary>Shelf 0 first, which stands lowest.</summary>
    public IReadOnlyList<LxLibraryBookshelfPanel> Bookshelves { get; private set; } = [];

    public int BayIndex { get; set; }

    public bool IsInitialized { get; set; }

    public override void RegisterAllInteractables() => RegisterInteractable([.. Bookshelves]);

    /// <summary>Where the bay passes on every drag after scrolling by it, so that one drag can scroll the shelves and
    /// turn the page too.</summary>
    public void SetParentDragEventsListener(LxDragEventsListener? listener) => _scroll.Parent = listener;

    /// <summary>Replaces the shelves; they stand between the top and the floor, the first one on the floor.</summary>
    public void SetBookshelves(IReadOnlyList<LxLibraryBookshelfPanel> shelves)
    {
        foreach (var old in Bookshelves)
            old.Node.Destroy();
        for (var index = shelves.Count - 1; index >= 0; index--)
            _bookshelvesContainer.AddChild(shelves[index].Node);
        _top.MoveToBack();
        _bottom.MoveToFront();
        Bookshelves = shelves;
    }

    public void ForceUpdateBaysLayout() => LayoutSystem.Rebuild(Node);

    /// <summary>Centres a shelf in the view, as far as the bay reaches.</summary>
    public void ScrollToBookshelfIndex(int index)
    {
        if (index < 0 || index >= Bookshelves.Count)
        {
            Logger.LogError($"Focusing bookshelf index ({index}) is out of range.");
            return;
        }
        LayoutSystem.Flush();
        ScrollRect.StopMovement();
        ScrollRect.ScrollToCenter(Bookshelves[index].Node);
    }

    /// <summary>
    /// Where a bay rests when it first shows: as near the floor as it can be with the highest shelf still whole
    /// below the title, or on the floor when the shelves are taller than the view.
    /// </summary>
    public void ScrollToRest()
    {
        if (WholeShelvesBand() is var (_, most))
            ScrollRect.Offset = ScrollRect.Offset with { Y = most };
        else
            ScrollToVerticalPosition(0);
    }

    /// <summary>
    /// The scroll distances from the top at which every shelf shows whole: from the lowest shelf's board on the
    /// view's bottom edge to the highest shelf's top on its top edge. None when the shelves do not fit the view.
    /// </summary>
    private (float Least, float Most)? WholeShelvesBand()
    {
        LayoutSystem.Flush();
        var crown = _top.Size.Y;
        var shelves = Bookshelves.Sum(shelf => shelf.Node.Size.Y);
        var (least, most) = (
            Math.Max(0, crown + shelves - ScrollRect.Node.Size.Y),
            Math.Min(crown, ScrollRect.Range.Y)
        );
        return Bookshelves.Count > 0 && least <= most ? (least, most) : null;
    }

    /// <summary>0 shows the floor and 1 the top.</summary>
    public void ScrollToVerticalPosition(float position) => ScrollRect.VerticalPosition = Math.Clamp(position, 0, 1);

    /// <summary>Scrolls the shelves by the vertical part of a drag and hands the whole drag on to its parent.</summary>
    private sealed class BayScrollView(Node content) : ScrollView(content)
    {
        public IDragHandler? Parent { get; set; }

        // The bay takes any drag while it has a parent to pass it to; alone it takes only the mostly vertical ones.
        public override bool WantsDrag(PointerEvent pointer) =>
            base.WantsDrag(pointer) || (Parent is { } parent && parent.WantsDrag(pointer));

        public override void OnBeginDrag(PointerEvent pointer)
        {
            base.OnBeginDrag(pointer);
            Parent?.OnBeginDrag(pointer);
        }

        public override void OnDrag(PointerEvent pointer)
        {
            base.OnDrag(pointer);
            Parent?.OnDrag(pointer);
        }

        public override void OnEndDrag(PointerEvent pointer)
        {
            base.OnEndDrag(pointer);
            Parent?.OnEndDrag(pointer);
        }
    }
}
