/*
 * Builds the analytics events for finding and inscribing lost words, for moving through the
 * library and for earning brilliance. Public methods pass an action name and usually a payload
 * function to the shared senders. Lost-word events go through TrackLostWord, which reads the
 * player's unlocked books and corrects the found counts before the parameters are put together.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

// Lost words, the library's screens, and brilliance.
public static partial class LxAnalytics
{
    private const string Library = "library";
    private const string LibraryShelf = "libraryShelf";

    /// <summary>One event for each word of the level, whose counts are those of the moment that word was found.</summary>
    public static void TrackLostWordsFound(LxGameModel model) =>
        Guard(() =>
        {
            // The library already counts all of the level's words as found.
            foreach (var (index, word) in model.WordsFound.Index())
                TrackLostWord("earnLostWord", word, foundLater: model.WordsFound[(index + 1)..]);
        });

    /// <summary>
    /// Nothing was found after this word that has to be taken off, so the current counts are
    /// reported as they are.
    /// </summary>
    public static void TrackLostWordInscribed(LxLostWordRuntime inscribedWord) =>
        TrackLostWord("inscribe", inscribedWord, foundLater: []);

    /// <summary>
    /// Reports the last word in WordsFound, so the list must not be empty when the payload is
    /// built.
    /// </summary>
    public static void TrackLostWordSpelled(LxGameModel model) =>
        Data(
            Library,
            "spellLostWord",
            () =>
                new
                {
                    bookName = model.WordsFound[^1].BookId,
                    bookWord = model.WordsFound[^1].Word,
                    userLevel = UnlockedLevelIdentifier(),
                }
        );

    /// <summary>
    /// Several books share one event, with their ids joined: "a" and "b" give "a_b", and no books
    /// give an empty name.
    /// </summary>
    public static void TrackLostBooksUnlocked(LxGameModel model) =>
        Data(
            Library,
            "earnLostBook",
            () => new { bookName = string.Join("_", model.BooksUnlocked.Select(book => book.Id)) }
        );

    public static void TrackLibraryShelfEntered() => Tap(Library, LibraryShelf, "libraryHome");

    public static void TrackLibraryShelfExited() => Tap(Library, "libraryExit", LibraryShelf);

    public static void TrackLibraryTabClickedNoEffect() => Tap(Library, "libraryMenu", "libraryHome");

    public static void TrackLibraryHomeTabClicked() => Tap(Library, "home", "libraryHome");

    /// <summary>
    /// The payload has a constant book name, so these events do not tell which locked book was
    /// tapped.
    /// </summary>
    public static void TrackLibraryLockedBookClicked() =>
        Timing(Library, "libraryLockedBook", () => new { UILocation = LibraryShelf, bookName = "lockedBook" });

    public static void TrackLibraryOpenBookClicked(LxLibraryBookRuntime bookModel, bool hadCallout) =>
        Timing(
            Library,
            "libraryOpenBook",
            () =>
                new
                {
                    UILocation = LibraryShelf,
                    bookName = bookModel.Id,
                    hadCallout,
                }
        );

    public static void TrackLibraryCloseBookClicked(LxLibraryBookRuntime bookModel) =>
        Timing(Library, "libraryBookX", () => new { UILocation = LibraryShelf, bookName = bookModel.Id });

    public static void TrackLibraryShelfNextBook(LxLibraryBookRuntime prevBook, LxLibraryBookRuntime nextBook) =>
        Screen(
            LibraryShelf,
            Library,
            "libraryBookInscribeNext",
            () =>
                new
                {
                    bookPrev = prevBook.Id,
                    bookCurrent = nextBook.Id,
                    bookPrevFound = WordsFoundIn(prevBook),
                    bookPrevInscribed = WordsInscribedIn(prevBook),
                    bookCurrentFound = WordsFoundIn(nextBook),
                    bookCurrentInscribed = WordsInscribedIn(nextBook),
                }
        );

    /// <summary><paramref name="source"/> is the brilliance just earned, and <paramref name="balance"/> includes it.</summary>
    public static void TrackBrillianceEarned(
        int balance,
        int source,
        string context,
        string? sourceEventId,
        IDictionary<string, object?>? metadata = null
    ) =>
        Send(() =>
        {
            // A dictionary passed by the caller is extended in place, so the caller sees the added
            // team entries.
            metadata ??= new AnalyticsParams();
            // Team entries are added only for a non-empty team id, and TryAdd lets a value the
            // caller already set win.
            if (App.TeamsService is { PlayerTeamId: { Length: > 0 } teamId } teams)
            {
                metadata.TryAdd("teamId", teamId);
                metadata.TryAdd("teamLeague", teams.PlayerTeamMetadata?.TeamLeaderboardTier);
            }
            // The balance is the total after earning: with 100 before and 20 earned, balance is
            // 120 and source is 20.
            return ResourceTransactionEventBuilder
                .Create(context)
                .WithBalances([new ResourceKeyValue("brilliance", balance)])
                .WithSources([new ResourceKeyValue("brilliance", source)])
                .WithSourceEventId(sourceEventId)
                .WithMetadata(metadata)
                .Build();
        });

    /// <summary>
    /// Takes finished counts instead of reading the library, so that the caller can first take off
    /// words found later.
    /// </summary>
    internal static AnalyticsParams AnalyticsGetLostWordEarnedParams(
        LxLostWordRuntime lostWord,
        int totalWordsEarned,
        int totalWordsInscribed,
        int bookWordsEarned,
        int bookWordsInscribed
    ) =>
        new()
        {
            ["bookName"] = lostWord.BookId,
            ["bookWord"] = lostWord.Word,
            ["wordsEarned"] = totalWordsEarned,
            ["wordsInscribed"] = totalWordsInscribed,
            ["bookWordsEarned"] = bookWordsEarned,
            ["bookWordsInscribed"] = bookWordsInscribed,
            ["userLevel"] = UnlockedLevelIdentifier(),
        };

    private static void TrackLostWord(string action, LxLostWordRuntime word, List<LxLostWordRuntime> foundLater) =>
        Data(
            Library,
            action,
            () =>
            {
                var books = Player.Library.UnlockedBooks;
                // Null when the word's book is not among the unlocked ones; both counts for the
                // book are then 0.
                var book = books.FirstOrDefault(book => book.Id == word.BookId);
                // If a level finds three words and the library now counts 10, the events report 8,
                // 9 and 10, as 2, 1 and 0 later words are taken off. The book's count drops only
                // by later words of the same book.
                return AnalyticsGetLostWordEarnedParams(
                    word,
                    books.Sum(WordsFoundIn) - foundLater.Count,
                    books.Sum(WordsInscribedIn),
                    book is null ? 0 : WordsFoundIn(book) - foundLater.Count(later => later.BookId == book.Id),
                    book is null ? 0 : WordsInscribedIn(book)
                );
            }
        );

    /// <summary>
    /// An inscribed word still counts as found, so this is never below WordsInscribedIn for the
    /// same book.
    /// </summary>
    private static int WordsFoundIn(LxLibraryBookRuntime book) =>
        book.Words.Count(word => word.State is LxLostWordState.AwaitingCollection or LxLostWordState.Collected);

    private static int WordsInscribedIn(LxLibraryBookRuntime book) =>
        book.Words.Count(word => word.State == LxLostWordState.Collected);
}
