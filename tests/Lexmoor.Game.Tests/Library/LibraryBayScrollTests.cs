namespace LexmoorSolitaire.Tests;

public sealed class LibraryBayScrollTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1400f, true)]
    [InlineData(1270f, true)]
    [InlineData(900f, false)]
    public void ABayFirstShowsEveryShelfWholeBelowTheTitle_WhereTheyAllFitTheView(float height, bool whole)
    {
        var parent = Stage.Root.AddChild(new Node("bays").Sized(1000, height));
        var bay = LxLibraryLayoutConfig.Default.InstantiateBay(0, parent)!;
        bay.Node.Stretched();
        _host.Step();

        bay.ScrollToRest();
        Assert.Equal(whole, bay.Bookshelves.All(shelf => InView(bay, shelf)));
        if (!whole)
            Assert.Equal(0, bay.ScrollRect.VerticalPosition, 3);

        bay.ScrollToBookshelfIndex(1);
        Assert.Equal(whole, bay.Bookshelves.All(shelf => InView(bay, shelf)));
    }

    private static bool InView(LxLibraryBayPanel bay, LxLibraryBookshelfPanel shelf)
    {
        var (view, rect) = (bay.ScrollRect.Node.WorldRect, shelf.Node.WorldRect);
        return rect.YMin >= view.YMin - 0.5f && rect.YMax <= view.YMax + 0.5f;
    }
}
