namespace LexmoorSolitaire;

/// <summary>The book that the bookshelves open, with the picture of its cover.</summary>
public readonly record struct LxLibraryBookOpenPayload(LxLibraryBookRuntime Book, Sprite? Cover);
