namespace LexmoorPrototype;

/// <summary>The library panel's view model: the books, their callouts and completion, and the book screen.</summary>
public sealed class LibraryLostWordsScreenViewModel : LXVViewModel
{
    public event Action? OnCalloutChanged;

    // The listeners of each word's state, by word id.
    private readonly Dictionary<string, Action<LxLostWordState>> _wordStateChangedEvent = [];
    private LostWordsManager? _listenedTo;

    private LostWordsManager Manager => Engine.LostWordsManager;

    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks => Manager.UnlockedBooks;

    /// <summary>The slots the shelves have room for: one a book of the prototype's own; more when more are open.</summary>
    public int BookCount => Manager.Books.Count(book => book.Id.StartsWith("lb_", StringComparison.Ordinal));
    public bool PlayerHasVisitedLibrary => Manager.PlayerHasVisitedLibrary;
    public LocationDisplayConfig LocationDisplay => Config.LocationDisplay;

    /// <summary>The place the metagame save has the player at.</summary>
    public LocationId CurrentLocationID => Persist.Metagame.CurrentGameLocationId;

    /// <summary>The places a star chest has unlocked, each with its memento, in the order the places are listed.</summary>
    public IReadOnlyList<LocationId> UnlockedMementos =>
        [.. Enum.GetValues<LocationId>().Where(Persist.Metagame.Data.UnlockedLocations.Contains)];

    protected override void OnBind() { }

    public void SetPlayerHasVisitedLibrary()
    {
        Manager.SetPlayerHasVisitedLibrary();
        TutorialManager.CheckNextTutorialStep();
    }

    public string GetBookTitle(string bookId) => Manager.GetBook(bookId).Title;

    public IReadOnlyList<LxLostWordRuntime> Words(string bookId) => Manager.GetBook(bookId).Words;

    public bool BookHasWordToCollect(string bookId) => Manager.BookHasWordToCollect(bookId);

    public bool BookHasNewCallout(string bookId) => Manager.BookHasNewCallout(bookId);

    public bool BookCompleted(string bookId) => Manager.GetBookState(bookId) == LxLostWordBookState.Complete;

    /// <summary>The share of a book's words inscribed.</summary>
    public float NormalizedPercentComplete(string bookId)
    {
        var words = Manager.GetBook(bookId).Words;
        return words.Count == 0 ? 0 : (float)words.Count(word => word.State == LxLostWordState.Collected) / words.Count;
    }

    public void MarkBookAsSeen(string bookId)
    {
        Persist.Library.MarkBookSeen(bookId);
        OnCalloutChanged?.Invoke();
    }

    /// <summary>Opens the book, with the cover and the title that its slot shows, and takes away its callout.</summary>
    public void OnBookClicked(string bookId, Sprite? cover)
    {
        Transition(
            TransitionCode.OpenBook,
            new OpenBookTransitionContext(Manager.GetBook(bookId), cover, GetBookTitle(bookId))
        );
        MarkBookAsSeen(bookId);
    }

    public void OnScreenShown(Func<bool> bookshelfShowing) =>
        TutorialManager.RegisterLibraryBookShelf(bookshelfShowing);

    public void OnScreenHidden() { }

    public bool TutorialDisallowingLibraryIntro => TutorialManager.TutorialDisallowingLibraryIntro;
    public bool AutoOpenLibraryBookshelf => TutorialManager.AutoOpenLibraryBookshelf;

    public void OnBookShelfOpened() => TutorialManager.CheckNextTutorialStep();

    public void OnClose() => Transition(TransitionCode.Back);

    /// <summary>Listens to the state of one word. The words are heard from the lost words manager while any has a
    /// listener.</summary>
    public void OnLostWordStateChanged(string wordInstanceId, Action<LxLostWordState> listener)
    {
        _wordStateChangedEvent[wordInstanceId] = _wordStateChangedEvent.GetValueOrDefault(wordInstanceId) + listener;
        if (_listenedTo is null)
        {
            _listenedTo = Manager;
            _listenedTo.LostWordStateChanged += OnLostWordStateChanged;
        }
    }

    public void RemoveOnLostWordStateChanged(string wordInstanceId, Action<LxLostWordState> listener)
    {
        if (_wordStateChangedEvent.GetValueOrDefault(wordInstanceId) - listener is { } rest)
            _wordStateChangedEvent[wordInstanceId] = rest;
        else
            _wordStateChangedEvent.Remove(wordInstanceId);
        if (_wordStateChangedEvent.Count == 0 && _listenedTo is { } manager)
        {
            manager.LostWordStateChanged -= OnLostWordStateChanged;
            _listenedTo = null;
        }
    }

    /// <summary>Tells the listeners of a word its new state, and then those of the callouts.</summary>
    public void OnLostWordStateChanged(string wordInstanceId, LxLostWordState state)
    {
        _wordStateChangedEvent.GetValueOrDefault(wordInstanceId)?.Invoke(state);
        OnCalloutChanged?.Invoke();
    }
}
