namespace LexmoorSolitaire;

/// <summary>How far the player has come with a lost word; saves store the number.</summary>
public enum LxLostWordState
{
    Locked,

    /// <summary>Its book is unlocked, and it can be found in levels.</summary>
    Lost,

    /// <summary>Found, and waiting in its book to be inscribed.</summary>
    AwaitingCollection,
    Collected,
}

/// <summary>How far the player has come with a book; saves store the number.</summary>
public enum LxLostWordBookState
{
    Locked,
    Unlocked,
    AwaitingCompletion,
    Complete,
}

/// <summary>The saved library. A word or book that is not listed is locked.</summary>
public sealed class LxLibraryData : ISaveModel
{
    public Dictionary<string, LxLostWordState> Words { get; set; } = [];
    public Dictionary<string, LxLostWordBookState> Books { get; set; } = [];

    /// <summary>True from a book's first unlock until the player opens it.</summary>
    public Dictionary<string, bool> HasNewBookCallout { get; set; } = [];
    public bool PlayerHasVisitedLibrary { get; set; }
}
