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
    // Over a lone book or the first of two, the bubble stands clear of the book's title; over the second of two it
    // points at the book itself.
    private const float RaisedTooltip = 80;

    protected override int NewsCount => GameModel.BooksUnlocked.Count;

    // Unlike the other dialogs after a win, this one may always be skipped on the early levels.
    protected override bool MaySkip =>
        App.PlayerData.Library.UnlockedBooks.Count >= SkipConfig.BookUnlocksViewed || !IsFullyUnlocked;

    protected override void ShowNews()
    {
        Dialog.Initialize(GameModel.BooksUnlocked.ConvertAll(book => book.Title));
        OnClick(Dialog.BookButtonA, () => BookTapped(Dialog.BookButtonA, RaisedTooltip));
        OnClick(Dialog.BookButtonB, () => BookTapped(Dialog.BookButtonB, RaisedTooltip));
        OnClick(Dialog.BookButtonC, () => BookTapped(Dialog.BookButtonC, 0));
    }

    protected override void ClearNews() => GameModel.BooksUnlocked.Clear();

    private static void BookTapped(Button book, float offsetY) =>
        GameView.TooltipLayer.Display(book, "Visit the <b>Library</b> to view this new book", new Vector2(0, offsetY));
}
