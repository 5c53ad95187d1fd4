namespace LexmoorSolitaire;

/// <summary>Counts the places of a library layout, and builds its bays.</summary>
public static class LxLibraryLayoutConfigExtenstion
{
    /// <summary>A bay past the authored ones repeats the last of them.</summary>
    public static BayLibraryLayoutConfig GetBayLayoutClamped(this LxLibraryLayoutConfig layout, int bayIndex) =>
        layout.Bays[Math.Clamp(bayIndex, 0, layout.Bays.Length - 1)];

    public static int GetBooksCountOnBookshelf(this BookshelfLibraryLayoutConfig shelf) =>
        shelf.Books.Count(book => book.Filler < 0);

    public static int GetBooksCountOnBay(this BayLibraryLayoutConfig bay) =>
        bay.Bookshelves.Sum(GetBooksCountOnBookshelf);

    public static int GetMementosCountOnBay(this BayLibraryLayoutConfig bay) =>
        bay.Bookshelves.Sum(shelf => shelf.MementosCount);

    public static int GetBooksCountTillBay(this LxLibraryLayoutConfig layout, int bayIndex) =>
        Enumerable.Range(0, Math.Max(bayIndex, 0)).Sum(index => layout.GetBayLayoutClamped(index).GetBooksCountOnBay());

    public static int GetMementosCountTillBay(this LxLibraryLayoutConfig layout, int bayIndex) =>
        Enumerable
            .Range(0, Math.Max(bayIndex, 0))
            .Sum(index => layout.GetBayLayoutClamped(index).GetMementosCountOnBay());

    public static bool IsLayoutAssetsValid(this LxLibraryLayoutAssetsConfig assets) =>
        assets is { BookCoverSprites.Length: > 0, BookWrapSprites.Length: > 0, BookFillerSprites.Length: > 0 }
        && assets.BookshelfBlueprints.Length > 0;

    /// <summary>The number of bays that hold the books and the mementos, at least one and at most <paramref name="maxBays"/>.</summary>
    public static int CalculateBaysCount(this LxLibraryLayoutConfig layout, int books, int mementos, int maxBays)
    {
        int? bookBay = null,
            mementoBay = null;
        var (bookSlots, mementoSlots) = (0, 0);
        for (var bay = 0; bay < maxBays && (bookBay is null || mementoBay is null); bay++)
        {
            var bayLayout = layout.GetBayLayoutClamped(bay);
            bookSlots += bayLayout.GetBooksCountOnBay();
            mementoSlots += bayLayout.GetMementosCountOnBay();
            if (bookBay is null && bookSlots >= books)
                bookBay = bay;
            if (mementoBay is null && mementoSlots >= mementos)
                mementoBay = bay;
        }
        return Math.Max(1, Math.Max((bookBay ?? maxBays - 1) + 1, (mementoBay ?? maxBays - 1) + 1));
    }

    /// <summary>Builds a bay with its shelves, covers and fillers; null when the layout's pictures are missing.</summary>
    public static LxLibraryBayPanel? InstantiateBay(this LxLibraryLayoutConfig layout, int bayIndex, Node parent)
    {
        var assets = layout.Assets;
        if (!assets.IsLayoutAssetsValid())
            return null;
        var isRepeated = bayIndex >= layout.Bays.Length;
        var bay = new LxLibraryBayPanel();
        parent.AddChild(bay.Node);

        List<LxLibraryBookshelfPanel> shelves = [];
        foreach (var shelfLayout in layout.GetBayLayoutClamped(bayIndex).Bookshelves)
        {
            var shelf = Pick(assets.BookshelfBlueprints, shelfLayout.Bookshelf)();
            var count = Math.Min(shelfLayout.Books.Length, shelf.BookAnchors.Count);
            for (var k = 0; k < count; k++)
            {
                var entry = shelfLayout.Books[k];
                var anchor = shelf.BookAnchors[k];
                if (entry.Filler < 0)
                {
                    var cover = new LxLibraryBookCoverPanel(
                        Pick(assets.BookCoverSprites, entry.BookCover),
                        Pick(assets.BookWrapSprites, entry.BookWrap),
                        isRepeated ? "" : entry.TutorialLocatableId
                    );
                    anchor.AddChild(cover.Node);
                    shelf.BooksPanels.Add(cover);
                }
                else
                {
                    var filler = Kit.Picture(Pick(assets.BookFillerSprites, entry.Filler), 150, 220)
                        .Docked(Anchor.Bottom);
                    filler.AnchoredPosition += assets.BookFillerOffset;
                    anchor.AddChild(filler);
                }
            }
            shelves.Add(shelf);
        }
        bay.BayIndex = bayIndex;
        bay.SetBookshelves(shelves);
        // A new bay stands where every shelf shows whole, as near its floor, where its first books stand, as that
        // allows.
        bay.ForceUpdateBaysLayout();
        bay.ScrollToRest();
        return bay;
    }

    // Out-of-range choices take the nearest end, so a short list of pictures still serves every place.
    private static T Pick<T>(T[] items, int index) => items[Math.Clamp(index, 0, items.Length - 1)];
}
