namespace LexmoorSolitaire;

/// <summary>Shows the one or two books that a won level has unlocked.</summary>
public sealed class LxBooksUnlockedDialog : LxLibraryNewsDialog, IUILayerable
{
    public readonly LxButton[] BookButtons = new LxButton[2];
    private readonly Label[] _bookTitles = new Label[2];

    public LxBooksUnlockedDialog()
        : base(Art.BookClosed) =>
        Body.Containing(
            Kit.Row(Book(0), Book(1)).Aligned(Anchor.Top),
            Kit.Text("Spell lost words in levels to fill the pages.")
        );

    public void Initialize(IReadOnlyList<string> newBookTitles)
    {
        if (newBookTitles.Count > BookButtons.Length)
            Logger.Warn(
                $"New Books Unlock Screen does not support more than two books. Currently {newBookTitles.Count}."
            );

        Title.Text = newBookTitles.Count == 1 ? "New Book!" : "New Books!";
        foreach (var (index, button) in BookButtons.Index())
        {
            button.Node.SetActive(index < newBookTitles.Count);
            _bookTitles[index].Text = newBookTitles.ElementAtOrDefault(index) ?? "";
        }
    }

    private Node Book(int index) =>
        Kit.Pressable(
            Kit.Column(
                    Kit.Hero(Art.BookClosed),
                    Kit.Text(out _bookTitles[index], TextStyle.Strong with { Size = 42, Wrap = true })
                )
                .Spaced(0)
                .Sized(360),
            out BookButtons[index]
        );
}
