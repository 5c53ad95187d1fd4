/*
 * Checks how many books and mementos fit into the library's bays, and what fill a book cover
 * displays for a given progress. The layout cases share one copy of the default layout without
 * bookshelf blueprints and read it without changing it.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LibraryLayoutTests
{
    /// <summary>
    /// With no blueprints InstantiateBay gives null, while the counts still come from the bay
    /// layouts.
    /// </summary>
    private static readonly LxLibraryLayoutConfig Layout = LxLibraryLayoutConfig.Default with
    {
        Assets = LxLibraryLayoutConfig.Default.Assets with { BookshelfBlueprints = [] },
    };

    /// <summary>
    /// Bay 0 holds 11 books and the next two 12 each, so 35 books fit three bays and 36 need a
    /// fourth.
    /// </summary>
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
