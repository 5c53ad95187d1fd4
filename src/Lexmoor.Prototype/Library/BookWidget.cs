namespace LexmoorPrototype;

/// <summary>A book slot: a locked book, an open one with its progress, or a book whose every word is inscribed.</summary>
public sealed class BookWidget : Component
{
    public const float MinFillIfNotZero = 0.1f;
    public const float MaxFillIfNotFinished = 0.9f;
    private readonly string? _bookId;
    private readonly Action<BookWidget> _toolTip;
    private readonly Label _bookTitleTextDisplay;
    private readonly Node _calloutIcon;
    private readonly Node _newCalloutIcon;
    private readonly FillBar _fillBar;
    private readonly Image _bookCover;
    private readonly Node _bookAcheivedState;
    private readonly LxButton _button;
    private LibraryLostWordsScreenViewModel? _parentViewModel;

    public BookWidget(string? bookId, Action<BookWidget> toolTip)
    {
        (_bookId, _toolTip) = (bookId, toolTip);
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
        Node.Name = bookId is null ? "LockedBook" : $"Book-{bookId}";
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

    public void Bind(LibraryLostWordsScreenViewModel model)
    {
        _parentViewModel = model;
        Refresh();
    }

    public void Refresh()
    {
        if (_parentViewModel is not { } model)
            return;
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
        _parentViewModel?.OnBookClicked(id);
        HasNewBookCallout = false;
        _newCalloutIcon.SetActive(false);
    }
}
