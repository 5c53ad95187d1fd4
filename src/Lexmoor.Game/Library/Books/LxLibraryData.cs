namespace LexmoorSolitaire;

/// <summary>The saved library. A word or book that is not listed is locked.</summary>
public sealed class LxLibraryData : ISaveModel
{
    public Dictionary<string, LxLostWordState> Words { get; set; } = [];
    public Dictionary<string, LxLostWordBookState> Books { get; set; } = [];

    /// <summary>True from a book's first unlock until the player opens it.</summary>
    public Dictionary<string, bool> HasNewBookCallout { get; set; } = [];
    public bool PlayerHasVisitedLibrary { get; set; }
}
