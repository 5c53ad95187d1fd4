/*
 * Announces newly unlocked books in one of two rows, built together in the constructor and chosen
 * later. Initialize must be given the titles before the dialog is shown, because it fills the
 * labels and turns one row on and the other off. The flight of the books to the library comes from
 * the base class, which gets the closed book as its icon.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the one or two books that a won level has unlocked.</summary>
public sealed class LxBooksUnlockedDialog : LxLibraryNewsDialog, IUILayerable
{
    /// <summary>The book of the one-book row.</summary>
    public readonly LxButton BookButtonA;

    /// <summary>The first and second books of the two-book row.</summary>
    public readonly LxButton BookButtonB,
        BookButtonC;

    private readonly Label _oneBookText;
    private readonly Label _twoBooksText1;
    private readonly Label _twoBooksText2;
    private readonly Node _oneBookSection;
    private readonly Node _twoBooksSection;

    public LxBooksUnlockedDialog()
        : base(Art.BookClosed) =>
        Body.Containing(
            Kit.Row(Book(out BookButtonA, out _oneBookText)).Aligned(Anchor.Top).As(out _oneBookSection),
            Kit.Row(Book(out BookButtonB, out _twoBooksText1), Book(out BookButtonC, out _twoBooksText2))
                .Aligned(Anchor.Top)
                .As(out _twoBooksSection),
            Kit.Text("Spell lost words in levels to fill the pages.")
        );

    public void Initialize(IReadOnlyList<string> newBookTitles)
    {
        // More than two titles only cause a warning: the first two are shown and the rest are left
        // out.
        if (newBookTitles.Count > 2)
            Logger.Warn(
                $"New Books Unlock Screen does not support more than two books. Currently {newBookTitles.Count}."
            );

        Title.Text = newBookTitles.Count == 1 ? "New Book!" : "New Books!";
        // Both rows get the first title, as only one of them will be visible. With one title the
        // second label becomes empty text, and the two-book row is hidden.
        _oneBookText.Text = _twoBooksText1.Text = newBookTitles.ElementAtOrDefault(0) ?? "";
        _twoBooksText2.Text = newBookTitles.ElementAtOrDefault(1) ?? "";
        // An empty list hides both rows, under the plural title.
        _oneBookSection.SetActive(newBookTitles.Count == 1);
        _twoBooksSection.SetActive(newBookTitles.Count > 1);
    }

    // A book answers a tap with its tooltip alone.
    private static Node Book(out LxButton button, out Label title)
    {
        var book = Kit.Pressable(
            Kit.Column(Kit.Hero(Art.BookClosed), Kit.Text(out title, TextStyle.Strong with { Size = 42, Wrap = true }))
                .Spaced(0)
                .Sized(360),
            out button
        );
        button.ClickSoundId = LxSoundId.None;
        return book;
    }
}
