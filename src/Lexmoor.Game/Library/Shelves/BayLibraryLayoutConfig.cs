namespace LexmoorSolitaire;

/// <summary>One bay: its shelves, the lowest first.</summary>
public sealed record BayLibraryLayoutConfig(BookshelfLibraryLayoutConfig[] Bookshelves);
