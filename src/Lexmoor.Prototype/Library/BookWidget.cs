/*
 * Draws one slot of a shelf from the library's view model and redraws it whenever a word of its
 * book changes state. Bind ties the slot to a model and a book id, subscribes to the book's words
 * and ends in Refresh, which reads everything shown afresh from the model. Release undoes the
 * subscriptions and must run while the id and model they were made with are still held. A tap
 * opens the book through the model, or calls the tooltip callback when the slot is locked.
 */
namespace LexmoorPrototype;

/// <summary>A book slot: a locked book, an open one with its progress, or a book whose every word is inscribed.</summary>
public sealed class BookWidget : Component
{
    /// <summary>
    /// FillFor raises progress above 0 but below this: 1 word of 20 is 0.05 and shows as 0.1, while
    /// 0 stays 0.
    /// </summary>
    public const float MinFillIfNotZero = 0.1f;
    /// <summary>
    /// FillFor caps progress below 1 here: 19 words of 20 are 0.95 and show as 0.9, so a full bar
    /// means a finished book.
    /// </summary>
    public const float MaxFillIfNotFinished = 0.9f;
    private readonly Action<BookWidget> _toolTip;
    /// <summary>
    /// Kept in a field so that Release hands back the same delegate that Bind registered; a new
    /// lambda would not match it.
    /// </summary>
    private readonly Action<LxLostWordState> _onWordStateChanged;
    private string? _bookId;
    private readonly Label _bookTitleTextDisplay;
    private readonly Node _calloutIcon;
    private readonly Node _newCalloutIcon;
    private readonly FillBar _fillBar;
    private readonly Image _bookCover;
    private readonly Node _bookAcheivedState;
    private readonly LxButton _button;
    private LibraryLostWordsScreenViewModel? _parentViewModel;

    public BookWidget(Action<BookWidget> toolTip)
    {
        _toolTip = toolTip;
        _onWordStateChanged = _ => Refresh();
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Box(
                    280,
                    270,
                    Kit.Column(
                            Kit.Icon(Art.BookClosed, 150).AsIcon(out _bookCover),
                            Kit.Text(out _bookTitleTextDisplay, TextStyle.LightStrong with { Size = 30 })
                                .Sized(270, 44),
                            Kit.View(new FillBar(200, Tone.Green, 40), out _fillBar)
                        )
                        .Spaced(6)
                        .At(Anchor.Center),
                    Kit.Icon(Art.Crown, 64).At(Anchor.TopLeft, 30, -10).As(out _bookAcheivedState),
                    Kit.Badge().At(Anchor.TopRight, -40, -10).As(out _calloutIcon),
                    Kit.Tag("New").At(Anchor.TopRight, -20, -70).As(out _newCalloutIcon)
                ),
                out _button
            )
        );
        _button.Clicked += OnClicked;
        Node.Name = "LockedBook";
    }

    public string? BookId => _bookId;
    public bool HasWordToCollectCallout { get; private set; }
    public bool HasNewBookCallout { get; private set; }
    public float Fill => _fillBar.Progress;
    public string Title => _bookTitleTextDisplay.Text;

    /// <summary>The bar never looks empty once a word is in, nor full before the last.</summary>
    public static float FillFor(float complete) =>
        complete > 0 && complete < MinFillIfNotZero ? MinFillIfNotZero
        : complete < 1 ? Math.Min(complete, MaxFillIfNotFinished)
        : complete;

    /// <summary>Shows a book, or a locked slot without one, and follows the states of the book's words.</summary>
    public void Bind(LibraryLostWordsScreenViewModel model, string? bookId)
    {
        // Release reads the old id and model, so it has to run before the next line replaces them.
        // On a first bind there is no model yet and it does nothing.
        Release();
        (_bookId, _parentViewModel) = (bookId, model);
        Node.Name = bookId is null ? "LockedBook" : $"Book-{bookId}";
        if (!string.IsNullOrEmpty(bookId))
            foreach (var word in model.Words(bookId))
                model.OnLostWordStateChanged(word.Id, _onWordStateChanged);
        Refresh();
    }

    /// <summary>Stops following the words of the book shown.</summary>
    public void Release()
    {
        if (_parentViewModel is { } model && !string.IsNullOrEmpty(_bookId))
            foreach (var word in model.Words(_bookId))
                model.RemoveOnLostWordStateChanged(word.Id, _onWordStateChanged);
    }

    public void Refresh()
    {
        if (_parentViewModel is not { } model)
            return;
        // Only a null id means locked. This branch sets everything the open branch sets, so a slot
        // can change from one to the other without leftovers.
        if (_bookId is not { } id)
        {
            _bookCover.Sprite = Sprite.Load("library/book-locked");
            _bookTitleTextDisplay.Text = "Locked";
            _fillBar.Node.SetActive(false);
            _bookAcheivedState.SetActive(false);
            _calloutIcon.SetActive(HasWordToCollectCallout = false);
            _newCalloutIcon.SetActive(HasNewBookCallout = false);
            return;
        }
        var complete = model.BookCompleted(id);
        _bookCover.Sprite = Art.Book;
        _bookTitleTextDisplay.Text = model.GetBookTitle(id);
        _bookAcheivedState.SetActive(complete);
        // The assignment inside the call keeps the flag that the shelf reads in step with the icon
        // on view.
        _calloutIcon.SetActive(HasWordToCollectCallout = model.BookHasWordToCollect(id));
        _newCalloutIcon.SetActive(HasNewBookCallout = model.BookHasNewCallout(id));
        _fillBar.Node.SetActive(true);
        _fillBar.Progress = FillFor(model.NormalizedPercentComplete(id));
    }

    private void OnClicked()
    {
        if (_bookId is not { } id)
        {
            _toolTip(this);
            return;
        }
        _parentViewModel?.OnBookClicked(id, _bookCover.Sprite);
        // The tag goes at once instead of waiting for a refresh; the next Refresh asks the model
        // again, which marks the book seen when its screen binds.
        HasNewBookCallout = false;
        _newCalloutIcon.SetActive(false);
    }
}
