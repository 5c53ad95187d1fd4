namespace LexmoorPrototype;

/// <summary>The library panel's view model: the books, their callouts and completion, and the book screen.</summary>
public sealed class LibraryLostWordsScreenViewModel : LXVViewModel
{
    public event Action? OnCalloutChanged;

    private LostWordsManager Manager => Engine.LostWordsManager;

    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks =>
        [.. Manager.UnlockedBooks.Where(book => book.Id.StartsWith("lb_", StringComparison.Ordinal))];
    public int BookCount => Manager.Books.Count(book => book.Id.StartsWith("lb_", StringComparison.Ordinal));
    public bool PlayerHasVisitedLibrary => Manager.PlayerHasVisitedLibrary;
    public LocationDisplayConfig LocationDisplay => Config.LocationDisplay;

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

    public void OnBookClicked(string bookId)
    {
        MarkBookAsSeen(bookId);
        Transition(TransitionCode.OpenBook, new OpenBookTransitionContext(bookId));
    }

    public void OnScreenShown(Func<bool> bookshelfShowing) =>
        TutorialManager.RegisterLibraryBookShelf(bookshelfShowing);

    public bool TutorialDisallowingLibraryIntro => TutorialManager.TutorialDisallowingLibraryIntro;
    public bool AutoOpenLibraryBookshelf => TutorialManager.AutoOpenLibraryBookshelf;

    public void OnBookShelfOpened() => TutorialManager.CheckNextTutorialStep();

    public void OnClose() => Transition(TransitionCode.Back);
}
