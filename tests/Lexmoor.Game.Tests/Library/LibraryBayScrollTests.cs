namespace LexmoorSolitaire.Tests;

public sealed class LibraryBayScrollTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1400f, true)]
    [InlineData(1270f, true)]
    [InlineData(900f, false)]
    public void ANewBayShowsEveryShelfWholeBelowTheTitle_WhereTheyAllFitTheView(float height, bool whole)
    {
        var bay = NewBay(height);

        Assert.Equal(whole, bay.Bookshelves.All(shelf => InView(bay, shelf)));
        if (!whole)
            Assert.Equal(0, bay.ScrollRect.VerticalPosition, 3);
    }

    // Shelf 0 stands on the floor. A shelf is centred in the view where the bay reaches that far, and otherwise the
    // bay stops at its top (1) or its floor (0), though a shelf at the other end is then cut off.
    [Theory]
    [InlineData(900f, 1, null)]
    [InlineData(900f, 0, 0f)]
    [InlineData(900f, 3, 1f)]
    [InlineData(1270f, 1, 0f)]
    [InlineData(1270f, 2, 1f)]
    public void FocusingAShelfCentresIt_AsFarAsTheBayReaches(float height, int shelf, float? stop)
    {
        var bay = NewBay(height);

        bay.ScrollToBookshelfIndex(shelf);

        var (view, rect) = (bay.ScrollRect.Node.WorldRect, bay.Bookshelves[shelf].Node.WorldRect);
        if (stop is { } end)
            Assert.Equal(end, bay.ScrollRect.VerticalPosition, 3);
        else
            Assert.Equal(view.Center.Y, rect.Center.Y, 1);
    }

    // A mostly sideways drag on the shelves still scrolls them by its upright part, and the pages get the whole drag.
    [Theory]
    [InlineData(true, 160f)]
    [InlineData(true, -160f)]
    [InlineData(false, 160f)]
    public void ADragOnTheShelvesScrollsThemAndIsPassedOnToThePages(bool parent, float up)
    {
        var bay = NewBay(900f);
        var pages = Stage.Root.AddChild(new Node("pages")).With(new LxDragEventsListener(), out var listener);
        List<string> heard = [];
        listener.OnBeginDrag += _ => heard.Add("begin");
        listener.OnDrag += _ => heard.Add("drag");
        listener.OnEndDrag += _ => heard.Add("end");
        if (parent)
            bay.SetParentDragEventsListener(listener);
        var start = bay.ScrollRect.Node.WorldRect.Center;
        var before = bay.ScrollRect.Content.AnchoredPosition.Y;

        _host.Press(start);
        for (var step = 1; step <= 5; step++)
        {
            InputQueue.PointerMove(start + new Vector2(-60 * step, up / 5 * step));
            _host.Step();
        }
        var moved = Math.Abs(bay.ScrollRect.Content.AnchoredPosition.Y - before) > 1;
        _host.Release(start + new Vector2(-300, up));

        Assert.Equal(parent, moved);
        Assert.Equal(parent ? ["begin", "drag", "end"] : [], heard.Distinct());
        pages.Destroy();
    }

    private LxLibraryBayPanel NewBay(float height)
    {
        var parent = Stage.Root.AddChild(new Node("bays").Sized(1000, height));
        var bay = LxLibraryLayoutConfig.Default.InstantiateBay(0, parent)!;
        _host.Step();
        return bay;
    }

    private static bool InView(LxLibraryBayPanel bay, LxLibraryBookshelfPanel shelf)
    {
        var (view, rect) = (bay.ScrollRect.Node.WorldRect, shelf.Node.WorldRect);
        return rect.YMin >= view.YMin - 0.5f && rect.YMax <= view.YMax + 0.5f;
    }
}
