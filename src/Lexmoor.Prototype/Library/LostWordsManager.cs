/*
 * Keeps in-memory lookups of the library's books and words in step with the library save.
 * InitState builds them from the config and the saved states. A word then moves from Locked to
 * Lost in UnlockBook, to AwaitingCollection in TryMarkWordFound and to Collected in
 * CollectLostWord, each of which must update the lookups as well as the save. Finding and
 * collecting also raise LostWordStateChanged, which unlocking does not. While the library feature
 * is off, words cannot be looked up, found or collected.
 */
using Pluralize.NET;

namespace LexmoorPrototype;

/// <summary>
/// The prototype's front to the library save: it knows which words can still be found, marks them found, unlocks
/// books at fixed levels and pays for inscribing a word.
/// </summary>
public sealed class LostWordsManager : ILostWordsManager
{
    public const int CoinsEarnedOnWordCompleted = TarnwickGameConfig.CoinsEarnedOnWordCompleted;

    /// <summary>
    /// Keyed by level number: level 13 opens two books and level 8, having no entry, opens none. An
    /// id the config does not hold is skipped by UnlockBooksForLevel.
    /// </summary>
    private static readonly Dictionary<int, string[]> BookUnlocksPerLevel = new()
    {
        [7] = ["lb_farm"],
        [9] = ["lb_body parts"],
        [11] = ["lb_pronouns"],
        [13] = ["lb_colors", "lb_veggies"],
        [15] = ["lb_movement"],
        [18] = ["lb_animal sounds", "lb_questions"],
        [20] = ["lb_trees"],
        [22] = ["lb_pets", "lb_hardware"],
        [24] = ["lb_furniture", "lb_clothing"],
        [25] = ["lb_drinks"],
    };

    private readonly LxMetagameController _playerProgress;
    private readonly LxLibraryController _libraryProgress;
    private readonly LxInventorySaveController _playerInventory;
    private readonly TarnwickGameConfig _config;
    private readonly Pluralizer _pluralizer = new();
    private Dictionary<string, LxLostWordRuntime> _wordsLookup = [];
    /// <summary>
    /// Holds only words in the Lost state, keyed by normalised text, so a word must be added when
    /// it becomes findable and removed when it is found.
    /// </summary>
    private Dictionary<string, LxLostWordRuntime> _stateLostWordsLookupByWord = [];
    private Dictionary<string, LxLibraryBookRuntime> _booksLookup = [];
    /// <summary>
    /// The books with at least one word awaiting collection, kept so that BookHasWordToCollect need
    /// not scan a book's words.
    /// </summary>
    private HashSet<string> _booksWithWordsAwaitingCollection = [];
    private List<LxLibraryBookRuntime> _books = [];
    /// <summary>
    /// The books that are not Locked, in the same order as _books.
    /// </summary>
    private List<LxLibraryBookRuntime> _unlockedBooks = [];

    public LostWordsManager(
        LxMetagameController playerProgress,
        LxLibraryController libraryProgress,
        LxInventorySaveController playerInventory,
        TarnwickGameConfig config
    )
    {
        (_playerProgress, _libraryProgress, _playerInventory, _config) = (
            playerProgress,
            libraryProgress,
            playerInventory,
            config
        );
        InitState();
        // The state is built even with the feature off, so the books can be listed; the listener
        // is needed only until the feature comes on.
        if (!LibraryOn)
            _playerProgress.OnFeatureEnabled += CheckLibraryEnabled;
    }

    public IReadOnlyList<LxLibraryBookRuntime> Books => _books;
    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks => _unlockedBooks;
    public bool PlayerHasVisitedLibrary => _libraryProgress.PlayerHasVisitedLibrary;

    private bool LibraryOn => _playerProgress.FeatureEnabled(GameFeature.Library);

    /// <summary>
    /// Applied both when keys are stored and when they are looked up, so " Tree " and "tree" meet.
    /// Invariant casing keeps the keys the same under any device language.
    /// </summary>
    private static string Normalise(string word) => word.ToLowerInvariant().Trim();

    private void InitState()
    {
        _wordsLookup = [];
        _stateLostWordsLookupByWord = [];
        _booksLookup = [];
        _booksWithWordsAwaitingCollection = [];
        _books = [];
        _unlockedBooks = [];
        var wordsByBook = new Dictionary<string, List<LxLostWordRuntime>>();
        var bookIds = _config.LibraryBooks.Select(book => book.Id).ToHashSet();
        foreach (var info in _config.LostWords)
        {
            // Leaving such words out guarantees that the BookId of any word in _wordsLookup is a
            // key of _booksLookup, which BookForWord and CollectLostWord index without checking.
            if (info.Book is not { } book || !bookIds.Contains(book.Id))
            {
                Log.Error($"Data error! word {info.Id} has invalid book defined");
                continue;
            }
            var runtime = new LxLostWordRuntime(info, book.Id, _libraryProgress);
            _wordsLookup[info.Id] = runtime;
            // Locked and Collected words go into neither of these two lookups, only into
            // _wordsLookup and their book's list.
            if (runtime.State == LxLostWordState.Lost)
                _stateLostWordsLookupByWord[Normalise(runtime.Word)] = runtime;
            else if (runtime.State == LxLostWordState.AwaitingCollection)
                _booksWithWordsAwaitingCollection.Add(book.Id);
            if (!wordsByBook.TryGetValue(book.Id, out var list))
                wordsByBook[book.Id] = list = [];
            list.Add(runtime);
        }
        foreach (var info in _config.LibraryBooks)
        {
            // The words have to be grouped before this loop, as each book is given its list on
            // creation; a book without words gets an empty one.
            var book = new LxLibraryBookRuntime(info, wordsByBook.GetValueOrDefault(info.Id) ?? []);
            _booksLookup[info.Id] = book;
            _books.Add(book);
            if (GetBookState(info.Id) != LxLostWordBookState.Locked)
                _unlockedBooks.Add(book);
        }
    }

    private void CheckLibraryEnabled(GameFeature feature)
    {
        if (feature != GameFeature.Library)
            return;
        // Rebuilds everything from the save and then detaches, so it happens once. The book and
        // word runtimes are new objects afterwards, and references taken earlier are no longer the
        // ones held here.
        InitState();
        _playerProgress.OnFeatureEnabled -= CheckLibraryEnabled;
    }

    public bool IsLostWord(string word, bool checkForSingular) => GetRuntime(word, checkForSingular) is not null;

    public LostWordRecord? GetLostWord(string word, bool checkForSingular) =>
        GetRuntime(word, checkForSingular) is { } runtime ? new(runtime.Id, runtime.Word, runtime.BookId) : null;

    private LxLostWordRuntime? GetRuntime(string word, bool checkForSingular)
    {
        if (!LibraryOn)
            return null;
        var text = Normalise(word);
        // The exact text is tried first, so a word listed in its plural form wins over its
        // singular.
        if (_stateLostWordsLookupByWord.TryGetValue(text, out var runtime))
            return runtime;
        // If "tree" is Lost and "trees" is not itself listed, "trees" finds the runtime of "tree".
        if (checkForSingular && _pluralizer.IsPlural(text))
            return _stateLostWordsLookupByWord.GetValueOrDefault(_pluralizer.Singularize(text));
        return null;
    }

    /// <summary>Marks a lost word found; the save keeps it waiting to be inscribed.</summary>
    public LxLostWordRuntime? TryMarkWordFound(string word, bool checkForAndMarkSingular)
    {
        if (!LibraryOn)
            return null;
        var text = Normalise(word);
        // Follows the same preference as GetRuntime. The text is swapped only when the singular is
        // really a key, so the removal below takes out the right entry.
        if (
            checkForAndMarkSingular
            && !_stateLostWordsLookupByWord.ContainsKey(text)
            && _pluralizer.IsPlural(text)
            && _stateLostWordsLookupByWord.ContainsKey(_pluralizer.Singularize(text))
        )
            text = _pluralizer.Singularize(text);
        // A word found earlier has left the lookup, so finding it again returns null and changes
        // nothing.
        if (!_stateLostWordsLookupByWord.TryGetValue(text, out var runtime) || runtime.State != LxLostWordState.Lost)
            return null;
        _booksWithWordsAwaitingCollection.Add(runtime.BookId);
        _stateLostWordsLookupByWord.Remove(text);
        _libraryProgress.SetWordState(runtime.Id, LxLostWordState.AwaitingCollection);
        // Raised last, so listeners that query the manager or the save already see the new state.
        LostWordStateChanged?.Invoke(runtime.Id, LxLostWordState.AwaitingCollection);
        return runtime;
    }

    public List<LxLostWordRuntime> TryMarkWordsFound(
        IEnumerable<WordSubmission> wordsMade,
        bool checkForAndMarkSingular
    )
    {
        var marked = new List<LxLostWordRuntime>();
        foreach (var made in wordsMade)
        {
            // Repeats are dropped here: after "tree" is marked, a second "tree" in the same list
            // is no longer a lost word and is skipped without an error.
            if (!IsLostWord(made.Word, true))
                continue;
            if (TryMarkWordFound(made.Word, checkForAndMarkSingular) is { } runtime)
                marked.Add(runtime);
            else
                Log.Error($"Tried to set a lost word as found, but failed: word= '{made.Word}'.");
        }
        return marked;
    }

    public List<LxLibraryBookRuntime> UnlockBooksForLevel(int levelNum)
    {
        var unlocked = new List<LxLibraryBookRuntime>();
        if (!BookUnlocksPerLevel.TryGetValue(levelNum, out var ids))
            return unlocked;
        foreach (var id in ids)
        {
            // Books already open are passed over, so playing the level again returns an empty list
            // and does not reach the error in UnlockBook.
            if (!_booksLookup.ContainsKey(id) || GetBookState(id) != LxLostWordBookState.Locked)
                continue;
            UnlockBook(id, true);
            // The state is read back from the save, so only books that did become Unlocked are
            // reported to the caller.
            if (GetBookState(id) == LxLostWordBookState.Unlocked)
                unlocked.Add(_booksLookup[id]);
        }
        return unlocked;
    }

    /// <summary>Opens a locked book: it is saved unlocked and its words become findable. Its new-book callout is the
    /// library save's own, which this leaves as it is.</summary>
    public void UnlockBook(string bookId, bool debugLog)
    {
        var state = GetBookState(bookId);
        // A book that is already Unlocked also has any Locked words opened here, before it is
        // refused below; a Complete book is left alone.
        if (state is LxLostWordBookState.Locked or LxLostWordBookState.Unlocked)
            foreach (var word in _booksLookup[bookId].Words.Where(word => word.State == LxLostWordState.Locked))
            {
                _libraryProgress.SetWordState(word.Id, LxLostWordState.Lost);
                _stateLostWordsLookupByWord[Normalise(word.Word)] = word;
            }
        // Tests the state read at the start. The debugLog flag decides only whether the refusal is
        // logged.
        if (state != LxLostWordBookState.Locked)
        {
            if (debugLog)
                Log.Error($"Cannot unlock book '{bookId}'. It is in current state '{state}'.");
            return;
        }
        _libraryProgress.SetBookState(bookId, LxLostWordBookState.Unlocked);
        // Filtering _books again keeps its order, where appending would not. This makes a new
        // list, so one obtained from UnlockedBooks earlier does not change.
        _unlockedBooks = [.. _books.Where(book => GetBookState(book.Id) != LxLostWordBookState.Locked)];
    }

    /// <summary>Inscribes a found word for its coins; a word pays once, since it is then saved as collected.</summary>
    public void CollectLostWord(string id, bool rewardCoinsAsPending)
    {
        if (!LibraryOn)
            return;
        // A word the library does not hold (an unknown id, or one left out for having no book) is refused like any
        // word that does not wait, with the state the save gives it.
        var held = _wordsLookup.TryGetValue(id, out var word);
        var state = held ? word!.State : _libraryProgress.GetWordState(id);
        if (!held || state != LxLostWordState.AwaitingCollection)
        {
            Log.Error($"Cannot collect word '{id}', currently in state: '{state}'.");
            return;
        }
        var book = word!.BookId;
        // The word itself still counts as awaiting at this point, so it is excluded by id. With
        // two words waiting, collecting the first keeps the book in the set and collecting the
        // second removes it.
        if (!_booksLookup[book].Words.Any(other => other.Id != id && other.State == LxLostWordState.AwaitingCollection))
            _booksWithWordsAwaitingCollection.Remove(book);
        _libraryProgress.SetWordState(id, LxLostWordState.Collected);
        _playerInventory.Coins.Add(
            CoinsEarnedOnWordCompleted,
            rewardCoinsAsPending ? CoinsEarnedOnWordCompleted : 0,
            "lost_words.word_completed"
        );
        // Raised after the state is saved and the coins are added, so listeners can read both.
        LostWordStateChanged?.Invoke(id, LxLostWordState.Collected);
    }

    /// <summary>Raised when a word is found or inscribed, with its id and its new state.</summary>
    public event Action<string, LxLostWordState>? LostWordStateChanged;

    /// <summary>
    /// An unknown id throws, so callers must pass the id of a book in the config.
    /// </summary>
    public LxLibraryBookRuntime GetBook(string bookId) => _booksLookup[bookId];

    public LxLostWordBookState GetBookState(string bookId) => _libraryProgress.GetBookState(bookId);

    /// <summary>
    /// Throws for a word that InitState left out as well as for an unknown id.
    /// </summary>
    public LxLibraryBookRuntime BookForWord(string wordId) => _booksLookup[_wordsLookup[wordId].BookId];

    /// <summary>The lost words a level found, as the library knows them.</summary>
    public IReadOnlyList<LxLostWordRuntime> RuntimeWords(IEnumerable<LostWordRecord> found) =>
        [.. found.Select(word => BookForWord(word.Id).Words.First(known => known.Id == word.Id))];

    /// <summary>
    /// The set is filled even while the feature is off, so the feature test is what holds the
    /// callout back.
    /// </summary>
    public bool BookHasWordToCollect(string bookId) => LibraryOn && _booksWithWordsAwaitingCollection.Contains(bookId);

    public bool BookHasNewCallout(string bookId) => LibraryOn && _libraryProgress.HasNewBookCallout(bookId);

    public void SetPlayerHasVisitedLibrary() => _libraryProgress.SetPlayerHasVisitedLibrary(true);
}
