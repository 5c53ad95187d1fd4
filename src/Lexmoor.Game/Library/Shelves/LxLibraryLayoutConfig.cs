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
