/*
 * Drives the lost-word library from unlocking books, through finding and inscribing words, to
 * covers, suggestions and tutorial conditions. Most tests build a small catalogue with Open, which
 * lays a fresh controller over the player's one save, and advance it with Win. Opening a second
 * library in the same test therefore stands for a restart or a changed catalogue, with earlier
 * progress kept. The constructor switches the library feature on, which finding words depends on.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LibraryTests : AppTest
{
    public LibraryTests() => Player.Metagame.EnableFeature(GameFeature.Library);

    /// <summary>
    /// The wins run at levels 4, 6, 20, 1, 1 and 99. Level 4 opens nothing, since "a" comes first
    /// in UnlockOrder and needs 5, and the ungated "d" does not jump ahead of it. Level 6 then
    /// opens "a" and "b", level 20 opens "c" but not "d", and the ungated "d" and "e" take one win
    /// each. The book at level -1 is reported by no win yet leads the unlocked list.
    /// </summary>
    [Fact]
    public void BooksUnlockInOrder_AndAnUngatedOneOnlyByItself()
    {
        var library = Open(
            ("e", 5, 0, "E"),
            ("a", 1, 5, "A"),
            ("b", 2, 6, "B"),
            ("d", 4, 0, "D"),
            ("c", 3, 12, "C"),
            ("z", 9, -1, "Z")
        );

        Assert.Equal(["", "ab", "c", "d", "e", ""], new[] { 4, 6, 20, 1, 1, 99 }.Select(level => Win(library, level)));
        Assert.Equal("zabcde", string.Concat(library.UnlockedBooks));
    }

    [Theory]
    [InlineData(749, "next")]
    [InlineData(750, "")]
    public void AnUngatedBookWaitsUntilLostWordsRunShort(int stillLost, string unlocked)
    {
        // Turns each number into a distinct three-letter word, digit by digit: 12 becomes "012"
        // and then "ABC".
        var words = Enumerable
            .Range(0, stillLost)
            .Select(n => string.Concat($"{n:000}".Select(digit => (char)(digit - '0' + 'A'))));

        Assert.Equal(unlocked, Win(Open(("big", 1, -1, string.Join(' ', words)), ("next", 2, 0, "OWL")), 1));
    }

    [Fact]
    public void AWordIsFoundOnceAndInscribed_AndTheLastOneCompletesItsBook()
    {
        var shelf = ("b", 1, -1, "BOOK QUEEN");
        var library = Open(shelf);
        library.MarkBookSeen("b");
        Assert.False(library.HasLibraryInteractions);
        // With the singular check off, "BOOKS" does not match BOOK; the marking below leaves the
        // check at its default and finds it.
        Assert.False(library.TryGetLostWord("BOOKS", out _, checkForSingular: false));

        Assert.True(library.TryMarkWordFound("BOOKS", out _));
        Assert.True(library.TryMarkWordFound("QuEEN", out _));
        Assert.False(library.TryMarkWordFound("BOOK", out _));

        // The second library reads the same save, so both finds must have been stored there. They
        // now await collection and are gone from the words still to be found.
        library = Open(shelf);
        Assert.Equal(
            (2, true, 0),
            (library.NumWordsAwaitingCollection, library.HasLibraryInteractions, library.LostWordsDict.Count)
        );
        foreach (var word in library.GetBook("b").Words)
            library.CollectFoundWord(word);
        Assert.Equal(
            (LxLostWordBookState.Complete, "b", 2),
            (library.GetBookState("b"), library.CompletedBookToAnimate, library.NumWordsCollected)
        );
        Assert.False(library.BookHasWordToCollect("b"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// QUEEN is held under two spellings, QUEEN and QuEEN, so with OWL the dictionary has three
    /// entries. Removing one spelling takes both away. The rebuild has to refill the same
    /// dictionary object, because a running level keeps its reference to it.
    /// </summary>
    [Fact]
    public void ARebuildGivesARunningLevelBackBothSpellingsOfAWord()
    {
        var library = Open(("b", 1, -1, "QUEEN OWL"));
        var heldByLevel = library.LostWordsDict;

        library.RemoveLostWordFromDict("QuEEN");
        Assert.Single(heldByLevel);
        library.BuildLostWordsList();
        Assert.Equal(3, heldByLevel.Count);
    }

    /// <summary>
    /// "books" counts as a find of BOOK, but the dictionary has no entry spelled BOOKS, so BOOK
    /// stays in it. Spelling "book" removes that entry and leaves OWL. Either way the second
    /// recording is refused and the count stays at one.
    /// </summary>
    [Theory]
    [InlineData("books", "BOOK OWL")]
    [InlineData("book", "OWL")]
    public void AWordSpelledInALevelIsFoundOnce_AndLeavesTheLevelsDictionaryWithoutThatSpelling(
        string spelled,
        string stillDealt
    )
    {
        var library = Open(("b", 1, -1, "BOOK OWL"));
        var table = new Table(Table.Level("B O O K S"));
        table.Play(spelled);

        Assert.True(LxStatePuzzleTurnEndBase.RecordLostWordFound(library, table.Game));
        Assert.False(LxStatePuzzleTurnEndBase.RecordLostWordFound(library, table.Game));
        Assert.Equal(["BOOK"], table.Game.WordsFound.Select(word => word.Word));
        Assert.Equal(1, table.Game.Stats.NumLostWordsFound);
        Assert.Equal(stillDealt, string.Join(' ', library.LostWordsDict.Select(word => word.ToString())));
    }

    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(1, 0.5f, false)]
    [InlineData(2, 1f, true)]
    public void ACoverFillsWithTheWordsInscribed_AndACompleteOneShowsAFullBarAndItsMark(
        int inscribed,
        float fill,
        bool marked
    )
    {
        var library = Open(("b", 1, -1, "OWL FOX"));
        foreach (var word in library.GetBook("b").Words.Take(inscribed))
        {
            library.TryMarkWordFound(word.Word, out _);
            library.CollectFoundWord(word);
        }
        var cover = new LxLibraryBookCoverPanel(LibraryArt.BookLocked, LibraryArt.BookLocked);

        cover.Initialize(library.GetBook("b"), library, App.Tutorials);

        Assert.True(cover.FillBar.Node.ActiveSelf);
        Assert.Equal(fill, cover.FillBar.Value);
        // A cover that has no such node counts as unmarked.
        Assert.Equal(marked, cover.Node.Find("CompleteMark")?.ActiveSelf ?? false);
    }

    /// <summary>
    /// "z" has one word left and comes first. "x" and "y" have three each, and "y" goes ahead with
    /// the lower UnlockOrder. "shut" needs level 50 and is still locked, so its H is not suggested.
    /// </summary>
    [Fact]
    public void SuggestionsComeFromTheBookNearestToComplete()
    {
        var library = Open(("x", 4, -1, "A B C"), ("y", 2, -1, "D E F"), ("z", 9, -1, "G"), ("shut", 1, 50, "H"));

        Assert.Equal("GDEF", string.Concat(library.GetSuggestedWordList(4).Select(word => word.Word)));
    }

    /// <summary>
    /// The added FOX makes the reopened book locked again until the next win. It was marked as seen
    /// before the change, so unlocking it again raises no callout.
    /// </summary>
    [Fact]
    public void ABookThatGainsAWordUnlocksAgainWithoutANewCallout()
    {
        Win(Open(("b", 1, 3, "OWL")), 3);
        Player.Library.MarkBookSeen("b");

        var library = Open(("b", 1, 3, "OWL FOX"));
        Assert.Equal(LxLostWordBookState.Locked, library.GetBookState("b"));
        Assert.Equal(
            ("b", 2, false),
            (Win(library, 4), library.GetTotalNumberAvailableLostWords(), library.HasNewBookCallout("b"))
        );
    }

    [Fact]
    public void NothingIsFoundWhileTheLibraryIsOff()
    {
        var library = Open(("b", 1, -1, "OWL"));
        // The feature goes off after the library is built, so the answers must follow its current
        // state.
        Player.Metagame.RemoveFeatureEnabled(GameFeature.Library);

        Assert.False(library.TryGetLostWord("OWL", out _));
        Assert.False(library.HasLibraryInteractions);
    }

    [Fact]
    public void TutorialStepsNameAWordByItsTextAndCountMementos()
    {
        var inscribed = LxTutorialConditions.Create(new("HasInscribedWord", " Tea "))!;
        var mementos = LxTutorialConditions.Create(new("NumMementosUnlockedAtLeast", 1))!;
        // Gives one letter per condition, the inscribed word first and the memento count second.
        string Holding() =>
            string.Concat(
                new[] { inscribed, mementos }.Select(condition =>
                    condition.CheckCondition(null!, null, null) ? 'y' : 'n'
                )
            );

        Assert.Equal("nn", Holding());
        Assert.True(Player.Library.TryUnlockNewBooks(15, out _));
        Assert.True(Player.Library.TryMarkWordFound("TEA", out var tea));
        // TEA is found here but not yet collected, which does not count as inscribed.
        Assert.Equal("nn", Holding());
        Player.Library.CollectFoundWord(tea);
        var locations = App.Configs.GetLocationList();
        Player.Locations.TryUnlockMemento(locations.Locations[0].NumLevels, locations);
        Assert.Equal("yy", Holding());
    }

    /// <summary>
    /// Joins the ids of the books this win unlocked, or gives an empty string if there were none.
    /// </summary>
    private static string Win(LxLibraryController library, int level) =>
        library.TryUnlockNewBooks(level, out var books) ? string.Concat(books) : "";

    /// <summary>A library of these books over the player's save.</summary>
    private static LxLibraryController Open(params (string Id, int Order, int Level, string Words)[] books)
    {
        var config = new TarnwickGameConfig();
        foreach (var (id, order, level, words) in books)
        {
            var book = new LostWordBookInfo
            {
                Id = id,
                UnlockOrder = order,
                UnlockLevel = level,
            };
            config.LibraryBooks.Add(book);
            config.LostWords.AddRange(
                words
                    .Split(' ')
                    .Select(word => new LostWordInfo
                    {
                        Id = word,
                        Word = word,
                        Book = book,
                    })
            );
        }
        return new(Player, Player.SaveData.Library, config, Player.Metagame);
    }
}
