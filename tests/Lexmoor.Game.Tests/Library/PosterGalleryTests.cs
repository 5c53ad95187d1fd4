/*
 * Checks the poster gallery's title bar, which offers single arrows without the double ones, and
 * the placing of posters on its shelves.
 */
namespace LexmoorSolitaire.Tests;

public sealed class PosterGalleryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(true, 12, false)]
    public void TheGalleryPagesOneShelfAtATime_WhereOtherTitleBarsOfferDoubleArrows(
        bool gallery,
        int pages,
        bool doubleArrows
    )
    {
        var bar = gallery ? new LxPosterGalleryBaysPanel().NavigationPanel : new LxTitleNavigationPanel();

        bar.Initialize(pages);
        bar.UpdateNavigation(2);

        Assert.True(bar.LeftButton.Node.ActiveSelf && bar.RightButton.Node.ActiveSelf);
        Assert.Equal(doubleArrows, bar.DoubleLeftButton.Node.ActiveSelf);
        Assert.Equal(doubleArrows, bar.DoubleRightButton.Node.ActiveSelf);
    }

    /// <summary>
    /// Record 1 has no poster, so nine records give eight posters at six to a shelf. The second
    /// slot therefore opens record 2, and the seventh poster, of record 7, starts shelf 1. The
    /// record index has to travel with the place, since counting slots would give the wrong record.
    /// </summary>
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
