using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The books that a win unlocked, and the words found with them, announced next.</summary>
public sealed record NewBookUnlocksScreenTransitionContext(
    IReadOnlyList<LxLibraryBookRuntime> Books,
    IReadOnlyList<LxLostWordRuntime> WordsFound
) : ITransitionContext;

/// <summary>Announces one or two new books in the library; a tap on a book says where to find it.</summary>
public sealed class NewBookUnlocksScreen : PopupScreen<NewBookUnlocksScreenViewModel>
{
    private const string BookTip = "Visit the <b>Library</b> to view this new book.";

    private readonly Label _header;
    private readonly Label _oneBookText;
    private readonly Label _twoBooksText1;
    private readonly Label _twoBooksText2;
    private readonly Node _oneBookSection;
    private readonly Node _twoBooksSection;
    private readonly LxButton _bookButtonA;
    private readonly LxButton _bookButtonB;
    private readonly LxButton _bookButtonC;
    private readonly Node[] _flyers;
    private readonly LxButton _library;
    private readonly LxButton _continueButton;
    private readonly ToolTipLayer _toolTipLayer;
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
        AnimateIn = Motion.DialogIn(dialog);
        _flyers = [flyerA, flyerB, flyerC];
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        Refresh();
        _toolTipLayer.DoHide();
        _continueButton.RemoveAllListeners();
        _continueButton.Clicked += () => ContinueAsync().Forget();
        _continueButton.Interactable = true;
        Bind(_library, model.GoToLibrary);
        Bind(_bookButtonA, () => ShowBookTip(_bookButtonA, 80));
        Bind(_bookButtonB, () => ShowBookTip(_bookButtonB, 80));
        Bind(_bookButtonC, () => ShowBookTip(_bookButtonC, 0));
        foreach (var flyer in _flyers)
            flyer.SetActive(true);
        _canContinue = true;
        _header.Text = model.NewBooks.Count > 1 ? "New books!" : "New book!";
    }

    private void Refresh()
    {
        var books = ViewModel!.NewBooks;
        if (books.Count > 0)
            _oneBookText.Text = _twoBooksText1.Text = books[0].Title;
        if (books.Count > 1)
            _twoBooksText2.Text = books[1].Title;
        _oneBookSection.SetActive(books.Count == 1);
        _twoBooksSection.SetActive(books.Count > 1);
        if (books.Count > 2)
            Log.Error($"New Books Unlock Screen does not support more than two books. Currently {books.Count}.");
    }

    private void ShowBookTip(LxButton button, float raise) =>
        _toolTipLayer.Display(button.Node.Position + new Vector2(0, raise), BookTip, button.Node);

    // One continue per showing: the decorations fly off, then the flow goes on.
    private async Task ContinueAsync()
    {
        if (!_canContinue || ViewModel is not { } model)
            return;
        _canContinue = false;
        _continueButton.Interactable = false;
        foreach (var flyer in _flyers)
            flyer.SetActive(false);
        await new Seconds(model.NewBooks.Count < 2 ? 0.4f : 0.5f);
        model.Continue();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    protected override void OnShown() => GameBoard.PlaySound(LxSoundId.NewBookPopup);
}

/// <summary>The new-book screen's view model; the words found, if any, are announced next.</summary>
public sealed class NewBookUnlocksScreenViewModel
    : LXVViewModel<NewBookUnlocksScreenTransitionContext, IScreenStateContext>
{
    public IReadOnlyList<LxLibraryBookRuntime> NewBooks { get; private set; } = [];

    protected override void OnBind() => NewBooks = BoundTransitionContext?.Books ?? [];

    public void GoToLibrary() => Transition(TransitionCode.Library);

    public void Continue()
    {
        if (BoundTransitionContext is { WordsFound.Count: > 0 } context)
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(context.WordsFound));
        else
            Transition(TransitionCode.Continue);
    }
}

/// <summary>The lost words that a level found.</summary>
public sealed record NewWordsFoundScreenTransitionContext(IReadOnlyList<LxLostWordRuntime> FoundWords)
    : ITransitionContext;

/// <summary>Announces the lost words found, to page through and then inscribe in their books.</summary>
public sealed class NewWordsFoundScreen : PopupScreen<NewWordsFoundScreenViewModel>
{
    private readonly Label _lostWordsTitle;
    private readonly LostWordsCarousel _lostWordsCarousel;
    private readonly Node _oneFeatherSection;
    private readonly Node _twoFeatherSection;
    private readonly Node _manyFeatherSection;
    private readonly Node[] _oneFeatherIcons;
    private readonly Node[] _twoFeatherIcons;
    private readonly Node[] _manyFeatherIcons;
    private readonly LxButton _library;
    private readonly LxButton _continueButton;
    private readonly ToolTipLayer _toolTipLayer;
    private bool _canContinue = true;

    public NewWordsFoundScreen()
    {
        _oneFeatherIcons = Feathers(1);
        _twoFeatherIcons = Feathers(2);
        _manyFeatherIcons = Feathers(4);
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                        "Found Lost Words!",
                        Kit.Overlay(
                                Kit.Row(_oneFeatherIcons).As(out _oneFeatherSection),
                                Kit.Row(_twoFeatherIcons).Spaced(20).As(out _twoFeatherSection),
                                Kit.Row(_manyFeatherIcons).Spaced(10).As(out _manyFeatherSection)
                            )
                            .Sized(700, 180),
                        Kit.View(out _lostWordsCarousel),
                        Kit.Text("Inscribe them in the library for coins.", TextStyle.Body),
                        Kit.Row(
                            Kit.Button(Art.Library, "Library", Tone.Blue, out _library),
                            Kit.Button("Continue", Tone.Green, out _continueButton)
                        )
                    )
                    .As(out _lostWordsTitle)
                    .As(out Node dialog),
                Kit.View(out _toolTipLayer)
            )
        );
        AnimateIn = Motion.DialogIn(dialog);
    }

    private static Node[] Feathers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Kit.Icon(Art.Quill, count == 1 ? 170 : 130))];

    public LostWordsCarousel Carousel => _lostWordsCarousel;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _toolTipLayer.DoHide();
        _continueButton.RemoveAllListeners();
        _continueButton.Clicked += () => ContinueAsync().Forget();
        _continueButton.Interactable = true;
        Bind(_library, GoToLibrary);
        var count = model.FoundWords.Count;
        _oneFeatherSection.SetActive(count == 1);
        _twoFeatherSection.SetActive(count == 2);
        _manyFeatherSection.SetActive(count > 2);
        foreach (var icon in _oneFeatherIcons.Concat(_twoFeatherIcons).Concat(_manyFeatherIcons))
            icon.SetActive(true);
        _canContinue = true;
        _lostWordsCarousel.Init(model.FoundWords, _toolTipLayer, null);
        Refresh();
    }

    private void Refresh()
    {
        _lostWordsTitle.Text = ViewModel!.FoundWords.Count == 1 ? "Found Lost Word!" : "Found Lost Words!";
        _lostWordsCarousel.UpdateLostWordsCarousel();
    }

    public void GoToLibrary()
    {
        ViewModel?.GoToLibrary();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    // One continue per showing: the feathers of the word count fly off, one after another, then the flow goes on.
    private async Task ContinueAsync()
    {
        if (!_canContinue || ViewModel is not { } model)
            return;
        _canContinue = false;
        _continueButton.Interactable = false;
        var icons = model.FoundWords.Count switch
        {
            1 => _oneFeatherIcons,
            2 => _twoFeatherIcons,
            _ => _manyFeatherIcons,
        };
        for (var i = 0; i < icons.Length; i++)
            Motion.FadeOut(icons[i], 0.2f).Play(i * 0.1f);
        await new Seconds(icons.Length * 0.1f + 0.4f);
        model.Continue();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    protected override void OnShown() => GameBoard.PlaySound(LxSoundId.LostWordFound);
}

/// <summary>The words-found screen's view model: each word found once, in the order found.</summary>
public sealed class NewWordsFoundScreenViewModel
    : LXVViewModel<NewWordsFoundScreenTransitionContext, IScreenStateContext>
{
    public IReadOnlyList<LxLostWordRuntime> FoundWords { get; private set; } = [];

    protected override void OnBind() =>
        FoundWords = [
            .. (BoundTransitionContext?.FoundWords ?? []).OfType<LxLostWordRuntime>().DistinctBy(word => word.Id),
        ];

    public void GoToLibrary() => Transition(TransitionCode.Library);

    public void Continue() => Transition(TransitionCode.Continue);
}

/// <summary>Pages through found lost words, one at a time, with pips for where the page is.</summary>
public sealed class LostWordsCarousel : Component
{
    private const string WordTip = "<b>Inscribe</b> Lost Words in the <b>Library</b> for a reward";
    private const int MaxPips = 8;

    private static readonly Color _pipSelectedColor = Color.White;
    private static readonly Color _pipUnSelectedColor = new(0.35f, 0.3f, 0.45f, 1);

    private readonly Label _nameOfWord;
    private readonly Node _pipsRoot;
    private readonly LxButton _previousButton;
    private readonly LxButton _nextButton;
    private readonly LxButton _wordButton;
    private IReadOnlyList<LxLostWordRuntime> _foundWords = [];
    private ToolTipLayer? _toolTipLayer;
    private Action? _onLostWordTapped;
    private int _lostWordsIndex;

    public LostWordsCarousel() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Row(
                            Kit.RoundButton(Glyph.Left, Tone.Blue, out _previousButton, 96),
                            Kit.Pressable(
                                Kit.Text(out _nameOfWord, TextStyle.Banner with { Size = 84 }).Sized(460, 110),
                                out _wordButton
                            ),
                            Kit.RoundButton(Glyph.Right, Tone.Blue, out _nextButton, 96)
                        )
                        .Spaced(12),
                    Kit.Row([.. Enumerable.Range(0, MaxPips).Select(_ => Kit.Box(30, 30, Kit.Icon(Art.Star, 26)))])
                        .Spaced(6)
                        .As(out _pipsRoot)
                )
                .Spaced(10)
        );

    public int Index => _lostWordsIndex;
    public string Word => _nameOfWord.Text;

    public void Init(IReadOnlyList<LxLostWordRuntime> foundWords, ToolTipLayer? toolTipLayer, Action? onLostWordTapped)
    {
        (_foundWords, _toolTipLayer, _onLostWordTapped) = (foundWords, toolTipLayer, onLostWordTapped);
        _previousButton.RemoveAllListeners();
        _previousButton.Clicked += PreviousWordArrowPressed;
        _nextButton.RemoveAllListeners();
        _nextButton.Clicked += NextWordArrowPressed;
        _wordButton.RemoveAllListeners();
        _wordButton.Clicked += WordTapped;
        _lostWordsIndex = 0;
        UpdateLostWordsCarousel();
        LayoutSystem.Flush();
    }

    public void UpdateLostWordsCarousel()
    {
        if (_foundWords.Count == 0)
            return;
        _previousButton.Node.SetActive(_lostWordsIndex > 0);
        _nextButton.Node.SetActive(_lostWordsIndex < _foundWords.Count - 1);
        var pips = _pipsRoot.Children.ToList();
        for (var i = 0; i < pips.Count; i++)
        {
            var active = i < _foundWords.Count && _foundWords.Count >= 2;
            pips[i].SetActive(active);
            if (active && pips[i].GetInChildren<Image>() is { } image)
                image.Color = i == _lostWordsIndex ? _pipSelectedColor : _pipUnSelectedColor;
        }
        _pipsRoot.SetActive(_foundWords.Count >= 2);
        _nameOfWord.Text = _foundWords[_lostWordsIndex].Word.ToUpperInvariant();
    }

    public void NextWordArrowPressed()
    {
        if (_lostWordsIndex >= _foundWords.Count - 1)
            return;
        _lostWordsIndex++;
        UpdateLostWordsCarousel();
    }

    public void PreviousWordArrowPressed()
    {
        _lostWordsIndex = Math.Max(0, _lostWordsIndex - 1);
        UpdateLostWordsCarousel();
    }

    public void WordTapped()
    {
        _toolTipLayer?.Display(_wordButton.Node.Position + new Vector2(0, 80), WordTip, _wordButton.Node);
        _onLostWordTapped?.Invoke();
    }
}
