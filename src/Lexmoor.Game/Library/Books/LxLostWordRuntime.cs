namespace LexmoorSolitaire;

/// <summary>A word of a book, whose state is always that of the save.</summary>
public sealed class LxLostWordRuntime(LostWordInfo info, string bookId, LxLibraryController library)
{
    public string Id => info.Id;
    public string Word => info.Word;
    public string BookId => bookId;
    public LxLostWordState State => library.GetWordState(Id);
}
