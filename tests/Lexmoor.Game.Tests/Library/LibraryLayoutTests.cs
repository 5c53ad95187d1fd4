namespace LexmoorSolitaire.Tests;

public sealed class LibraryLayoutTests
{
    private static readonly LxLibraryLayoutConfig Layout = LxLibraryLayoutConfig.Default with
    {
        Assets = LxLibraryLayoutConfig.Default.Assets with { BookshelfBlueprints = [] },
    };

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(11, 4, 1)]
    [InlineData(12, 0, 2)]
    [InlineData(15, 9, 3)]
    [InlineData(35, 0, 3)]
    [InlineData(36, 0, 4)]
    [InlineData(0, 13, 4)]
    [InlineData(100_000, 0, 100)]
    public void TheBaysHoldEveryBookAndMemento_AndRepeatTheLastAuthoredBay(int books, int mementos, int bays) =>
        Assert.Equal(bays, Layout.CalculateBaysCount(books, mementos, LxStateLibraryUserInput.MaxPossibleBaysCount));

    [Fact]
    public void PlacesAreCountedUpToEachBay_AndABayPastTheAuthoredOnesRepeatsTheLast()
    {
        Assert.Same(Layout.Bays[^1], Layout.GetBayLayoutClamped(7));
        Assert.Equal(
            (0, 11, 23, 35),
            (
                Layout.GetBooksCountTillBay(0),
                Layout.GetBooksCountTillBay(1),
                Layout.GetBooksCountTillBay(2),
                Layout.GetBooksCountTillBay(3)
            )
        );
        Assert.Equal(8, Layout.GetMementosCountTillBay(2));
        Assert.Null(Layout.InstantiateBay(0, new Motor.Node()));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.9f)]
    [InlineData(1f, 1f)]
    public void AStartedBookShowsOnItsCoverAndOnlyACompleteOneLooksFull(float progress, float shown) =>
        Assert.Equal(shown, LxLibraryBookCoverPanel.DisplayedFill(progress));
}

public sealed class PosterGalleryTests
{
    [Fact]
    public void APosterOpensItsOwnRecord_EvenAfterARecordWithoutAPoster()
    {
        var places = LxStatePosterGalleryUserInput.PlacePosters(9, index => index != 1, 6);

        Assert.Equal(
            "0:0=0 0:1=2 0:2=3 0:3=4 0:4=5 0:5=6 1:0=7 1:1=8",
            string.Join(' ', places.Select(place => $"{place.Shelf}:{place.Slot}={place.RecordIndex}"))
        );
    }
}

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
