/*
 * Shows one of two stacked layouts, a single large book or a pair, by how many books the view
 * model holds. Each bind fills in the titles and the heading, rewires the buttons and undoes what
 * the last continue left behind. A press on a book raises a tip over it, while Library hands over
 * to the view model at once. Continue hides the decorations, waits briefly and only then asks the
 * view model to move on, with a flag that keeps a second press from doing so twice.
 */
namespace LexmoorPrototype;

/// <summary>Announces one or two new books in the library; a tap on a book says where to find it.</summary>
public sealed class NewBookUnlocksScreen : PopupScreen<NewBookUnlocksScreenViewModel>
{
    private const string BookTip = "Visit the <b>Library</b> to view this new book.";

    private readonly Label _header;
    /// <summary>
    /// Holds the same title as the first label of the pair; the section shown decides which of the
    /// two is seen.
    /// </summary>
    private readonly Label _oneBookText;
    private readonly Label _twoBooksText1;
    private readonly Label _twoBooksText2;
    private readonly Node _oneBookSection;
    private readonly Node _twoBooksSection;
    private readonly LxButton _bookButtonA;
    private readonly LxButton _bookButtonB;
    /// <summary>
    /// Belongs to the single-book section; A and B are the first and second of the pair.
    /// </summary>
    private readonly LxButton _bookButtonC;
    private readonly Node[] _flyers;
    private readonly LxButton _library;
    private readonly LxButton _continueButton;
    private readonly ToolTipLayer _toolTipLayer;
    /// <summary>
    /// Cleared by the first continue and set again only by a bind, so it covers the wait in
    /// between.
    /// </summary>
    private bool _canContinue = true;

    public NewBookUnlocksScreen()
    {
        Node flyerA,
            flyerB,
            flyerC;
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                        "New book!",
                        Kit.Overlay(
                                Kit.Column(
                                        Kit.Pressable(Kit.Hero(Art.Book, 220), out _bookButtonC),
                                        Kit.Text(out _oneBookText, TextStyle.Heading)
                                    )
                                    .Spaced(8)
                                    .As(out _oneBookSection),
                                Kit.Row(
                                        Kit.Column(
                                                Kit.Pressable(Kit.Icon(Art.Book, 170), out _bookButtonA),
                                                Kit.Text(out _twoBooksText1, TextStyle.Strong).Sized(300)
                                            )
                                            .Spaced(8),
                                        Kit.Column(
                                                Kit.Pressable(Kit.Icon(Art.Book, 170), out _bookButtonB),
                                                Kit.Text(out _twoBooksText2, TextStyle.Strong).Sized(300)
                                            )
                                            .Spaced(8)
                                    )
                                    .Spaced(30)
                                    .As(out _twoBooksSection),
                                Kit.Icon(Art.Sparkles, 90).At(Anchor.TopLeft, 40, -10).As(out flyerA),
                                Kit.Icon(Art.Sparkles, 70).At(Anchor.TopRight, -40, -40).As(out flyerB),
                                Kit.Icon(Art.Quill, 80).At(Anchor.BottomRight, -60, 80).As(out flyerC)
                            )
                            .Sized(760, 320),
                        Kit.Text("Its lost words can be found in every level.", TextStyle.Body),
                        Kit.Row(
                            Kit.Button(Art.Library, "Library", Tone.Blue, out _library),
                            Kit.Button("Continue", Tone.Green, out _continueButton)
                        )
                    )
                    .As(out _header)
                    .As(out Node dialog),
                Kit.View(out _toolTipLayer)
            )
        );
        // Runs after the layout because the layout assigns the dialog; the tip layer lies outside
        // the dialog and is not passed to the animation.
        AnimateIn = Motion.DialogIn(dialog);
        _flyers = [flyerA, flyerB, flyerC];
    }

    /// <summary>
    /// The pair comes first and the single book last, so a lone new book is pressed through index
    /// 2, not 0.
    /// </summary>
    public IReadOnlyList<LxButton> BookButtons => [_bookButtonA, _bookButtonB, _bookButtonC];
    public string ToolTipText => _toolTipLayer.Text;

    /// <summary>
    /// Can run again on the same screen, so it resets every piece of state that ContinueAsync
    /// changes.
    /// </summary>
    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        // Must stay below the null check, since Refresh reads ViewModel without one.
        Refresh();
        _toolTipLayer.DoHide();
        // The button is silent because ContinueAsync plays the closing sound itself, after the
        // wait.
        _continueButton.ClickSoundId = LxSoundId.None;
        // The lambda added next cannot be unsubscribed by name, so old listeners are cleared first
        // or one more would gather at each bind.
        _continueButton.RemoveAllListeners();
        _continueButton.Clicked += () => ContinueAsync().Forget();
        _continueButton.Interactable = true;
        Bind(_library, model.GoToLibrary);
        // A book's tip makes no sound.
        Bind(_bookButtonA, () => ShowBookTip(_bookButtonA, 80), soundsItself: true);
        Bind(_bookButtonB, () => ShowBookTip(_bookButtonB, 80), soundsItself: true);
        Bind(_bookButtonC, () => ShowBookTip(_bookButtonC, 0), soundsItself: true);
        foreach (var flyer in _flyers)
            flyer.SetActive(true);
        _canContinue = true;
        _header.Text = model.NewBooks.Count > 1 ? "New books!" : "New book!";
    }

    /// <summary>
    /// Chooses the section by count: 1 shows the single book, 2 the pair, and 0 hides both and
    /// leaves the old titles in their labels.
    /// </summary>
    private void Refresh()
    {
        var books = ViewModel!.NewBooks;
        if (books.Count > 0)
            _oneBookText.Text = _twoBooksText1.Text = books[0].Title;
        if (books.Count > 1)
            _twoBooksText2.Text = books[1].Title;
        _oneBookSection.SetActive(books.Count == 1);
        _twoBooksSection.SetActive(books.Count > 1);
        // Three books still show as a pair of the first two; the third appears only as part of the
        // count in the log.
        if (books.Count > 2)
            Log.Error($"New Books Unlock Screen does not support more than two books. Currently {books.Count}.");
    }

    /// <summary>
    /// Adds the raise to the Y of the button's position: 80 for the icons of the pair, 0 for the
    /// large single book.
    /// </summary>
    private void ShowBookTip(LxButton button, float raise) =>
        _toolTipLayer.Display(button.Node.Position + new Vector2(0, raise), BookTip, button.Node);

    // One continue per showing: the decorations fly off, then the flow goes on.
    private async Task ContinueAsync()
    {
        if (!_canContinue || ViewModel is not { } model)
            return;
        // Set before the await, so that a press arriving during the wait returns at the check
        // above.
        _canContinue = false;
        _continueButton.Interactable = false;
        foreach (var flyer in _flyers)
            flyer.SetActive(false);
        // Up to one book waits 0.4 seconds, two or more 0.5. The model was captured before this,
        // so a rebind meanwhile does not change which one continues.
        await new Seconds(model.NewBooks.Count < 2 ? 0.4f : 0.5f);
        model.Continue();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
