/*
 * Decides which books are open and keeps each book's saved state in step with its words. The
 * constructor builds the words, then the books over them, and sorts the books into an open list
 * and a queue of locked ones. TryUnlockNewBooks takes books from the front of that queue, and
 * Unlock moves them and their words on in the save. Newly lost words enter _lostWords at once, but
 * levels deal from LostWordsDict, which gains them only when BuildLostWordsList runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The library's rules: books unlock with progress, their words are found in levels and then inscribed.</summary>
public sealed partial class LxLibraryController : LxSaveController<LxLibraryData>
{
    private static readonly VtLogger Logger = new(nameof(LxLibraryController));

    private readonly LxMetagameController _metagame;
    private readonly Dictionary<string, LxLibraryBookRuntime> _books = [];
    /// <summary>
    /// Books open at startup come in config order, later ones in the order they are unlocked.
    /// </summary>
    private readonly List<LxLibraryBookRuntime> _unlockedBooks = [];
    private readonly Queue<LxLibraryBookRuntime> _lockedBooks = [];

    public LxLibraryController(
        LxPlayerDataController persist,
        LxLibraryData data,
        TarnwickGameConfig gameConfig,
        LxMetagameController metagame
    )
        : base(persist, data)
    {
        _metagame = metagame;
        LostWordsDict = new VtWordList(persist.Configs.GetGraphemeMap());
        // Must run before the list is built, because it fills _lostWords, from which the list is
        // made.
        UpdateLookupFields(gameConfig);
        BuildLostWordsList();
    }

    public bool IsLibraryFeatureEnabled => _metagame.FeatureEnabled(GameFeature.Library);
    public bool PlayerHasVisitedLibrary => Data.PlayerHasVisitedLibrary;

    /// <summary>Complete books too.</summary>
    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks => _unlockedBooks;

    /// <summary>The id of the book that was completed last.</summary>
    public string? CompletedBookToAnimate { get; set; }

    /// <summary>A word waits to be inscribed, or a new book to be opened.</summary>
    public bool HasLibraryInteractions =>
        IsLibraryFeatureEnabled && (NumWordsAwaitingCollection > 0 || Data.HasNewBookCallout.ContainsValue(true));

    public void SetPlayerHasVisitedLibrary(bool visited) => Edit(data => data.PlayerHasVisitedLibrary = visited);

    public void ClearCompletedBookToAnimate() => CompletedBookToAnimate = null;

    /// <summary>
    /// Throws for an id that is not in the config, unlike the state lookups, which fall back to a
    /// default.
    /// </summary>
    public LxLibraryBookRuntime GetBook(string bookId) => _books[bookId];

    /// <summary>The book that unlocks next.</summary>
    public bool TryGetLockedBook([NotNullWhen(true)] out LxLibraryBookRuntime? book) => _lockedBooks.TryPeek(out book);

    public LxLostWordBookState GetBookState(string bookId) => Data.Books.GetValueOrDefault(bookId);

    public void SetBookState(string bookId, LxLostWordBookState state) => Edit(data => data.Books[bookId] = state);

    public bool BookHasWordToCollect(string bookId) =>
        IsLibraryFeatureEnabled && GetBook(bookId).Words.Any(word => word.State == LxLostWordState.AwaitingCollection);

    public bool HasNewBookCallout(string bookId) => Data.HasNewBookCallout.GetValueOrDefault(bookId);

    /// <summary>
    /// Stores false instead of removing the entry, so the TryAdd in UnlockBook cannot bring the
    /// callout back if the book is locked and unlocked again.
    /// </summary>
    public void MarkBookSeen(string bookId) => Edit(data => data.HasNewBookCallout[bookId] = false);

    /// <summary>Unlocks what a win of this level has earned, never out of order. Rebuild the dictionary afterwards.</summary>
    public bool TryUnlockNewBooks(int levelNumber, out IReadOnlyList<LxLibraryBookRuntime> booksUnlocked)
    {
        List<LxLibraryBookRuntime> due = [];
        // Below 1 means 0 here, since negative books are unlocked at startup and never queued.
        // Such a book opens alone, one per call, and only while few lost words are left; the level
        // number plays no part.
        if (TryGetLockedBook(out var next) && next.UnlockLevel < 1)
        {
            if (_lostWords.Count < TarnwickGameConfig.LostWordsBookUnlockThreshold)
                due.Add(_lockedBooks.Dequeue());
        }
        else
        {
            // Only the front is examined, so a book that is not due holds back those behind it.
            // With unlock levels 5, 8, 0 in the queue, winning level 8 takes the first two and
            // stops at the 0.
            while (TryGetLockedBook(out next) && next.UnlockLevel >= 1 && next.UnlockLevel <= levelNumber)
                due.Add(_lockedBooks.Dequeue());
        }
        due.ForEach(Unlock);
        booksUnlocked = due;
        return due.Count > 0;
    }

    /// <summary>Unlocks the books of levels that were won before those books existed.</summary>
    public void AwardAnySkippedContent()
    {
        var mainPath = Persist.MainPath;
        // Indexes start at 0 and level numbers at 1, so index 4 unlocks what level 5 earns.
        for (var index = 0; index <= mainPath.HighestCompletedLevelIndex; index++)
        {
            if (mainPath.IsLevelComplete(index) && TryUnlockNewBooks(index + 1, out var books))
                Logger.Log($"Library controller: awarding skipped books: {string.Join(",", books)}");
        }
        BuildLostWordsList();
    }

    private void UpdateLookupFields(TarnwickGameConfig config)
    {
        var wordsByBook = CreateWords(config).ToLookup(word => word.BookId);
        List<LxLibraryBookRuntime> locked = [];
        foreach (var info in config.LibraryBooks)
        {
            var book = new LxLibraryBookRuntime(info, [.. wordsByBook[info.Id]]);
            // An empty book must be refused, because All is true for no words and UpdateBookState
            // would call it complete.
            if (book.Words.Count == 0 || !_books.TryAdd(book.Id, book))
                throw new InvalidDataException($"The book '{book.Id}' has no words, or is listed twice.");

            // This call also saves the state, and Unlock relies on that: it accepts only a book
            // whose saved state is Locked.
            if (UpdateBookState(book) != LxLostWordBookState.Locked)
                _unlockedBooks.Add(book);
            else if (book.UnlockLevel < 0)
                Unlock(book);
            else
                locked.Add(book);
        }
        foreach (var book in locked.OrderBy(book => book.UnlockOrder))
            _lockedBooks.Enqueue(book);
    }

    /// <summary>A book's state follows from its words, so an open book that gains words is locked again.</summary>
    private LxLostWordBookState UpdateBookState(LxLibraryBookRuntime book)
    {
        // One locked word is enough to lock the book: three collected and one locked give Locked,
        // three collected and one awaiting collection give Unlocked.
        var state =
            book.Words.All(word => word.State == LxLostWordState.Collected) ? LxLostWordBookState.Complete
            : book.Words.Any(word => word.State == LxLostWordState.Locked) ? LxLostWordBookState.Locked
            : LxLostWordBookState.Unlocked;
        if (state == LxLostWordBookState.Complete)
            CompletedBookToAnimate = book.Id;
        SetBookState(book.Id, state);
        return state;
    }

    private void Unlock(LxLibraryBookRuntime book)
    {
        // The book goes first, since UnlockWords refuses one that is not saved as Unlocked.
        UnlockBook(book);
        UnlockWords(book);
    }

    private void UnlockBook(LxLibraryBookRuntime book)
    {
        if (GetBookState(book.Id) is not LxLostWordBookState.Locked and var state)
        {
            Logger.LogError(
                $"Cannot set book as unlocked when not presently locked. Current state of book '{book.Id}' is '{state}'."
            );
            return;
        }
        // A book that was locked again for gaining words keeps its old entry, so it is not
        // announced twice.
        Data.HasNewBookCallout.TryAdd(book.Id, true);
        SetBookState(book.Id, LxLostWordBookState.Unlocked);
        _unlockedBooks.Add(book);
    }

    private void UnlockWords(LxLibraryBookRuntime book)
    {
        if (GetBookState(book.Id) is not LxLostWordBookState.Unlocked and var state)
        {
            Logger.LogError($"Trying to unlock words for '{book.Id}', while its current state: '{state}'.");
            return;
        }
        // Words already found or collected keep their state. MakeLost changes the save and not
        // book.Words, so the lazy filter can run during the loop.
        foreach (var word in book.Words.Where(word => word.State == LxLostWordState.Locked))
            MakeLost(word);
    }
}
