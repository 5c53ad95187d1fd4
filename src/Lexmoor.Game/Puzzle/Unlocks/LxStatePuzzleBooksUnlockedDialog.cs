using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Presents the books that a won level has unlocked, once.</summary>
public sealed class LxStatePuzzleBooksUnlockedDialog()
    : LxStateLibraryNewsDialog<LxBooksUnlockedDialog>(
        LxSoundId.NewBookPopup,
        LxSoundId.NewBookCollect,
        LxSoundId.NewBookAdded
    )
{
    // The bubble stands clear of the book's title, which it would otherwise hide.
    private static readonly Vector2 BookTooltipOffset = new(0, 80);

    protected override int NewsCount => GameModel.BooksUnlocked.Count;

    // Unlike the other dialogs after a win, this one may always be skipped on the early levels.
    protected override bool MaySkip =>
        App.PlayerData.Library.UnlockedBooks.Count >= SkipConfig.BookUnlocksViewed || !IsFullyUnlocked;

    protected override void ShowNews()
    {
        Dialog.Initialize(GameModel.BooksUnlocked.ConvertAll(book => book.Title));
        foreach (var book in Dialog.BookButtons)
            OnClick(book, () => BookTapped(book));
    }

    protected override void ClearNews() => GameModel.BooksUnlocked.Clear();

    private static void BookTapped(Button book) =>
        GameView.TooltipLayer.Display(book, "Visit the <b>Library</b> to view this new book", BookTooltipOffset);
}
