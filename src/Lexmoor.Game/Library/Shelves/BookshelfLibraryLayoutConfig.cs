namespace LexmoorSolitaire;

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
