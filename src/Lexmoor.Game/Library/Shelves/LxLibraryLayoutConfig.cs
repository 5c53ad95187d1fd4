namespace LexmoorSolitaire;

/// <summary>How the library's bays are laid out: the shelves of each bay, and what stands at each place of a shelf.</summary>
public sealed record LxLibraryLayoutConfig(LxLibraryLayoutAssetsConfig Assets, BayLibraryLayoutConfig[] Bays)
{
    private const string FirstBook = "Library Book 1";

    /// <summary>The ids under which tutorial steps can point at a shelf.</summary>
    public static readonly string[] TutorialIds = [FirstBook];

    /// <summary>Two bays; every bay after the second repeats the second.</summary>
    public static LxLibraryLayoutConfig Default { get; } =
        new(
            LxLibraryLayoutAssetsConfig.Default,
            [
                new([
                    Shelf(0, Book(0, 0, FirstBook), Book(1, 1), Filler(0), Book(2, 2), Book(3, 0)),
                    Shelf(1, Book(4, 1), Book(5, 2)),
                    Shelf(0, Book(1, 0), Book(2, 1), Book(0, 2), Book(3, 1), Filler(1)),
                    Shelf(1, Filler(2), Book(5, 0)),
                ]),
                new([
                    Shelf(1, Book(3, 2), Book(0, 1)),
                    Shelf(0, Filler(1), Book(4, 0), Book(5, 1), Book(1, 2), Book(2, 0)),
                    Shelf(1, Book(2, 1), Book(4, 2)),
                    Shelf(0, Book(5, 0), Book(3, 1), Book(0, 2), Filler(0), Book(1, 1)),
                ]),
            ]
        );

    private static BookshelfLibraryLayoutConfig Shelf(
        int blueprint,
        params BookshelfLibraryLayoutConfig.BookLayoutConfig[] books
    ) => new(blueprint, books, LxLibraryLayoutAssetsConfig.MementosOn(blueprint));

    private static BookshelfLibraryLayoutConfig.BookLayoutConfig Book(int cover, int wrap, string tutorialId = "") =>
        new(-1, cover, wrap, tutorialId);

    private static BookshelfLibraryLayoutConfig.BookLayoutConfig Filler(int filler) => new(filler, 0, 0, "");
}

/// <summary>The pictures and shelf templates that a layout chooses from by index.</summary>
public sealed record LxLibraryLayoutAssetsConfig(
    Sprite[] BookCoverSprites,
    Sprite[] BookWrapSprites,
    Vector2 BookFillerOffset,
    Sprite[] BookFillerSprites,
    Func<LxLibraryBookshelfPanel>[] BookshelfBlueprints
)
{
    // A long shelf holds five books; a short one two books and two mementos.
    private static readonly (int Anchors, int Mementos)[] Shelves = [(5, 0), (2, 2)];

    public static LxLibraryLayoutAssetsConfig Default { get; } =
        new(
            [.. Enumerable.Range(1, 6).Select(n => Sprite.Load($"library/cover-{n}"))],
            [.. Enumerable.Range(1, 3).Select(n => Sprite.Load($"library/wrap-{n}"))],
            new Vector2(0, -6),
            [
                Sprite.Load("library/filler-bookends"),
                Sprite.Load("library/filler-plant"),
                Sprite.Load("library/filler-candle"),
            ],
            [
                .. Shelves.Select(shelf =>
                    (Func<LxLibraryBookshelfPanel>)(() => new LxLibraryBookshelfPanel(shelf.Anchors, shelf.Mementos))
                ),
            ]
        );

    public static int MementosOn(int blueprint) => Shelves[Math.Clamp(blueprint, 0, Shelves.Length - 1)].Mementos;
}

/// <summary>One bay: its shelves, the lowest first.</summary>
public sealed record BayLibraryLayoutConfig(BookshelfLibraryLayoutConfig[] Bookshelves);

/// <summary>One shelf: its template, what stands at each of its places, and how many memento places it has.</summary>
public sealed record BookshelfLibraryLayoutConfig(
    int Bookshelf,
    BookshelfLibraryLayoutConfig.BookLayoutConfig[] Books,
    int MementosCount
)
{
    /// <summary>A book when <paramref name="Filler"/> is negative, else the decoration of that index.</summary>
    public readonly record struct BookLayoutConfig(int Filler, int BookCover, int BookWrap, string TutorialLocatableId);
}
