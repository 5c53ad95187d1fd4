namespace LexmoorPrototype;

/// <summary>
/// The library tab of the main menu. Its hall shows the door to the shelves; the shelves open over it with a slide
/// and close again, with a slot per book, the open books first in their order and the rest locked, a callout on each
/// book with a word to inscribe or new to the shelf, a floating callout that opens the shelves at the first of them,
/// and a shelf of mementos from the places unlocked. The first visit plays the library's entrance.
/// </summary>
public sealed class LibraryLostWordsScreen : FixtureView<LibraryLostWordsScreenViewModel>
{
    private const int BooksPerShelf = 3;
    private const string ShowBookShelf = "ShowBookShelf";
    private const string HideBookShelf = "HideBookShelf";
    private const string LockedTip = "Keep beating levels and finding Lost Words to unlock this book.";

    private readonly ScrollView _bookShelfScrollRect;
    private readonly Node _shelves;
    private readonly Node _bookShelf;
    private readonly LxButton _bookShelfQuitButton;
    private readonly LxButton _backing;
    private readonly Animator _bookShelfAnimator;
    private readonly Node _libraryEntryWay;
    private readonly MotionClip _libraryEntryWayDirector;
    private readonly MementoPopup _mementoPopup;
    private readonly BookshelfUICallout _bookshelfCallout;
    private readonly ToolTipLayer _toolTipLayer;
    private readonly List<BookShelfWidget> _bookShelves = [];
    private CancellationTokenSource? _entrance;
    private bool _showing;
    private bool _bookShelfShown;
    private bool _bookShelfAnimating;

    public LibraryLostWordsScreen()
    {
        Node owl,
            door,
            shelfBackdrop;
        Kit.Layout(
            this,
            Kit.Overlay(
                // The hall, with the door to the shelves.
                Kit.Picture(Sprite.Load("library/hall"), 1080, 1920).At(Anchor.Center),
                Kit.Text("The Library", TextStyle.Banner).Sized(900, 100).At(Anchor.Top, y: -210),
                Kit.Text("Find lost words in your levels, then inscribe them here.", TextStyle.LightStrong)
                    .Sized(900, 52)
                    .At(Anchor.Top, y: -290),
                Kit.Pressable(
                        Kit.Column(
                                Kit.Picture(Sprite.Load("library/door-shelves"), 460, 620).As(out door),
                                Kit.ButtonText("Browse the shelves", Tone.Gold)
                            )
                            .Spaced(12),
                        out _backing
                    )
                    .At(Anchor.Center, y: -40),
                // The shelves, which open over the hall.
                Kit.Overlay(
                        Kit.Picture(Sprite.Load("library/hall"), 1080, 2300).At(Anchor.Center).As(out shelfBackdrop),
                        Kit.Scrim(),
                        Kit.Text("The Library", TextStyle.Banner).Sized(700, 100).At(Anchor.Top, y: -210),
                        Kit.RoundButton(Glyph.Down, Tone.Plum, out _bookShelfQuitButton, 104)
                            .At(Anchor.TopLeft, 110, -210),
                        Kit.Scroll(out _bookShelfScrollRect, Kit.Column().Spaced(30).As(out _shelves))
                            .Stretched(new Insets(40, 320, 40, NavBar.Height + 30))
                    )
                    .Stretched()
                    .As(out _bookShelf),
                Kit.View(out _bookshelfCallout).At(Anchor.Bottom, y: NavBar.Height + 70),
                // The entrance of a first visit.
                Kit.Overlay(
                        Kit.Picture(Sprite.Load("library/entrance"), 1080, 1920).At(Anchor.Center),
                        Kit.Column(
                                Kit.Text("Welcome to the Library", TextStyle.Banner).Sized(960, 110),
                                Kit.Hero(Art.Owl, 300).As(out owl),
                                Kit.Text("Every word you find here has been lost for years.", TextStyle.LightStrong)
                                    .Sized(900, 60)
                            )
                            .Spaced(30)
                            .At(Anchor.Center)
                    )
                    .Stretched()
                    .Blocking()
                    .As(out _libraryEntryWay),
                Kit.View(out _mementoPopup).Stretched().Hidden(),
                Kit.View(out _toolTipLayer)
            )
        );
        _bookShelfAnimator = Motion.Animator(
            _bookShelf,
            (ShowBookShelf, Motion.SlideIn(_bookShelf, Anchor.Bottom, 900, 0.45f)),
            (HideBookShelf, Motion.SlideOut(_bookShelf, Anchor.Bottom, 900, 0.3f))
        );
        _libraryEntryWayDirector = Motion
            .FadeIn(_libraryEntryWay, 0.4f)
            .WithSound(LxSoundId.LibraryIntroEnter)
            .Then(Motion.PopIn(owl).WithSound(LxSoundId.LibraryIntroGreet))
            .Then(Motion.Hop(owl))
            .Then(Motion.Wait(0.8f))
            .Then(Motion.FadeOut(_libraryEntryWay, 0.4f).WithSound(LxSoundId.LibraryIntroOpen));
        shelfBackdrop.Add(new LibraryParallax(_shelves, 0, 0.25f));
        _bookShelf.SetActive(false);
        _libraryEntryWay.SetActive(false);
        _backing.Node.Name = "Shelves";
        _bookShelfQuitButton.Node.Name = "CloseShelves";
        _ = door;
    }

    public IReadOnlyList<BookShelfWidget> Shelves => _bookShelves;
    public IEnumerable<BookWidget> Books => _bookShelves.SelectMany(shelf => shelf.Books);
    public IEnumerable<MementoWidget> Mementos => _bookShelves.SelectMany(shelf => shelf.Mementos);
    public MementoPopup MementoPopup => _mementoPopup;
    public BookshelfUICallout Callout => _bookshelfCallout;
    public string ToolTipText => _toolTipLayer.Text;
    public bool EntranceShowing => _libraryEntryWay.ActiveSelf;

    /// <summary>A book on a shelf waits for attention.</summary>
    public bool HasCallout => _bookShelves.Any(shelf => shelf.HasCallout);

    /// <summary>The panel is shown with its shelves open.</summary>
    public bool ShowingBookShelf => _showing && _bookShelfShown;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _shelves.DestroyChildren();
        _bookShelves.Clear();
        var unlocked = model.UnlockedBooks;
        var slots = Math.Max(model.BookCount, unlocked.Count);
        var books = Enumerable.Range(0, slots).Select(i => i < unlocked.Count ? unlocked[i].Id : null).ToList();
        for (var start = 0; start < books.Count; start += BooksPerShelf)
            AddShelf(
                new BookShelfWidget(books.Skip(start).Take(BooksPerShelf), [], model.LocationDisplay, ShowToolTip)
            );
        var places = model.UnlockedMementos;
        if (places.Count > 0)
            AddShelf(new BookShelfWidget([], places, model.LocationDisplay, ShowToolTip));
        ScreenButtons.Bind(_bookShelfQuitButton, CloseShelf);
        ScreenButtons.Bind(_backing, OnBackingPointerDown);
        _bookShelfScrollRect.Scrolled -= HideToolTip;
        _bookShelfScrollRect.Scrolled += HideToolTip;
        foreach (var memento in Mementos)
        {
            memento.OnClickAction -= OpenMemento(memento);
            memento.OnClickAction += OpenMemento(memento);
        }
        HideShelf(force: true);
        Refresh();
    }

    private readonly Dictionary<MementoWidget, Action> _mementoHandlers = [];

    private Action OpenMemento(MementoWidget memento) =>
        _mementoHandlers.TryGetValue(memento, out var handler)
            ? handler
            : _mementoHandlers[memento] = () =>
                _mementoPopup.Show(
                    memento.MementoId,
                    memento.LocationId,
                    memento.Node.Position,
                    new Vector2(0, 260),
                    ViewModel!.LocationDisplay
                );

    private void AddShelf(BookShelfWidget shelf)
    {
        _shelves.AddChild(shelf.Node);
        _bookShelves.Add(shelf);
        shelf.Init(ViewModel!);
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        _bookshelfCallout.Init(-1, () => OnCalloutTapped(null));
        for (var i = 0; i < _bookShelves.Count; i++)
        {
            var shelf = _bookShelves[i];
            shelf.Init(model);
            if (shelf.HasCallout && _bookshelfCallout.Index < 0 && shelf.FirstCalloutTarget is { } target)
                _bookshelfCallout.Init(i, () => OnCalloutTapped(target));
        }
    }

    /// <summary>A press on the hall opens the shelves at the bottom.</summary>
    public void OnBackingPointerDown()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
        OpenShelf(null);
    }

    private void OnCalloutTapped(Node? target)
    {
        if (_bookShelfAnimating)
            return;
        if (_bookShelfShown && target is not null)
        {
            _bookShelfScrollRect.Reveal(target, 0.5f, glide: true);
            return;
        }
        OpenShelf(target);
    }

    private void CloseShelf()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        HideShelf(force: false);
    }

    /// <summary>Slides the shelves open, scrolled to a book or to the bottom.</summary>
    public void OpenShelf(Node? target)
    {
        if (_bookShelfShown)
            return;
        _mementoPopup.Hide();
        _bookShelfShown = true;
        _bookShelf.SetActive(true);
        _bookShelfAnimator.Play(ShowBookShelf);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.LibraryShelvesOpen);
        _bookShelfAnimating = false;
        KeepScrolled(target).Forget();
        ViewModel?.OnBookShelfOpened();
    }

    // While the shelves slide in, the view stays on its target; once they are open the tutorial hears of it.
    private async Task KeepScrolled(Node? target)
    {
        _bookShelfAnimating = true;
        await VtMotorPhase.Update;
        LayoutSystem.Flush();
        Scroll(target);
        while (_bookShelfShown && _bookShelfAnimator.IsPlaying())
        {
            await VtMotorPhase.Update;
            Scroll(target);
        }
        Scroll(target);
        _bookShelfAnimating = false;
        ViewModel?.OnBookShelfOpened();
    }

    private void Scroll(Node? target)
    {
        if (target is not null)
            _bookShelfScrollRect.Reveal(target, 0.5f);
        else
            _bookShelfScrollRect.VerticalPosition = 0;
    }

    /// <summary>Slides the shelves shut; forced, it shuts them even when they are not open.</summary>
    public void HideShelf(bool force)
    {
        if (!_bookShelfShown && !force)
            return;
        var wasShown = _bookShelfShown;
        _bookShelfShown = false;
        HideToolTip();
        if (wasShown && !force)
            _bookShelfAnimator.Play(HideBookShelf);
        else
            _bookShelf.SetActive(false);
    }

    public void OnShown()
    {
        HideToolTip();
        _showing = true;
        ViewModel?.OnScreenShown(() => ShowingBookShelf);
        Refresh();
        if (ViewModel?.AutoOpenLibraryBookshelf ?? false)
            OpenShelf(null);
    }

    public void OnHidden()
    {
        _showing = false;
        _entrance?.Cancel();
        _entrance = null;
        _libraryEntryWay.SetActive(false);
        _mementoPopup.Hide();
        HideShelf(force: false);
        HideToolTip();
    }

    /// <summary>The main menu passes on every change of its tab; the library reads itself again when it is chosen.</summary>
    public void OnScreenTransition(UIStateContextMainMenuTab tabContext)
    {
        if (tabContext != UIStateContextMainMenuTab.Library)
        {
            OnHidden();
            return;
        }
        OnBind();
        OnShown();
        if (ViewModel is { PlayerHasVisitedLibrary: false, TutorialDisallowingLibraryIntro: false } model)
            PlayEntrance(model).Forget();
        else if (_entrance is null)
            _libraryEntryWay.SetActive(false);
    }

    // The first visit walks in through the library's doors; the visit is recorded once the entrance has played.
    private async Task PlayEntrance(LibraryLostWordsScreenViewModel model)
    {
        // The menu may pass on the same tab more than once while the entrance plays.
        if (_entrance is { IsCancellationRequested: false })
            return;
        _entrance = new CancellationTokenSource();
        _libraryEntryWay.SetActive(true);
        var token = _entrance.Token;
        try
        {
            await _libraryEntryWayDirector.PlayAsync(0, token);
        }
        catch (OperationCanceledException) { }
        if (token.IsCancellationRequested)
            return;
        _entrance = null;
        _libraryEntryWay.SetActive(false);
        model.SetPlayerHasVisitedLibrary();
    }

    private void ShowToolTip(BookWidget book) =>
        _toolTipLayer.Display(book.Node.Position + new Vector2(0, 120), LockedTip, book.Node);

    private void HideToolTip(Vector2 _) => HideToolTip();

    private void HideToolTip() => _toolTipLayer.DoHide();
}

/// <summary>Moves its node with the scrolling of another, by a share of the other's travel on each axis.</summary>
public sealed class LibraryParallax(Node libraryScrollRect, float parallaxX, float parallaxY) : Component
{
    private Vector2 _parallaxVector;
    private Vector2 _origPosition;

    protected override void OnStart()
    {
        _parallaxVector = new Vector2(parallaxX, parallaxY);
        _origPosition = Node.LocalPosition;
    }

    protected override void OnLateUpdate() =>
        Node.LocalPosition = _origPosition + libraryScrollRect.LocalPosition * _parallaxVector;
}

/// <summary>The library panel's view model: the books, their callouts and completion, and the book screen.</summary>
public sealed class LibraryLostWordsScreenViewModel : LXVViewModel
{
    public event Action? OnCalloutChanged;

    private LostWordsManager Manager => Engine.LostWordsManager;

    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks =>
        [.. Manager.UnlockedBooks.Where(book => book.Id.StartsWith("lb_", StringComparison.Ordinal))];
    public int BookCount => Manager.Books.Count(book => book.Id.StartsWith("lb_", StringComparison.Ordinal));
    public bool PlayerHasVisitedLibrary => Manager.PlayerHasVisitedLibrary;
    public LocationDisplayConfig LocationDisplay => Config.LocationDisplay;

    /// <summary>The places a star chest has unlocked, each with its memento, in the order the places are listed.</summary>
    public IReadOnlyList<LocationId> UnlockedMementos =>
        [.. Enum.GetValues<LocationId>().Where(Persist.Metagame.Data.UnlockedLocations.Contains)];

    protected override void OnBind() { }

    public void SetPlayerHasVisitedLibrary()
    {
        Manager.SetPlayerHasVisitedLibrary();
        TutorialManager.CheckNextTutorialStep();
    }

    public string GetBookTitle(string bookId) => Manager.GetBook(bookId).Title;

    public bool BookHasWordToCollect(string bookId) => Manager.BookHasWordToCollect(bookId);

    public bool BookHasNewCallout(string bookId) => Manager.BookHasNewCallout(bookId);

    public bool BookCompleted(string bookId) => Manager.GetBookState(bookId) == LxLostWordBookState.Complete;

    /// <summary>The share of a book's words inscribed.</summary>
    public float NormalizedPercentComplete(string bookId)
    {
        var words = Manager.GetBook(bookId).Words;
        return words.Count == 0 ? 0 : (float)words.Count(word => word.State == LxLostWordState.Collected) / words.Count;
    }

    public void MarkBookAsSeen(string bookId)
    {
        Persist.Library.MarkBookSeen(bookId);
        OnCalloutChanged?.Invoke();
    }

    public void OnBookClicked(string bookId)
    {
        MarkBookAsSeen(bookId);
        Transition(TransitionCode.OpenBook, new OpenBookTransitionContext(bookId));
    }

    public void OnScreenShown(Func<bool> bookshelfShowing) =>
        TutorialManager.RegisterLibraryBookShelf(bookshelfShowing);

    public bool TutorialDisallowingLibraryIntro => TutorialManager.TutorialDisallowingLibraryIntro;
    public bool AutoOpenLibraryBookshelf => TutorialManager.AutoOpenLibraryBookshelf;

    public void OnBookShelfOpened() => TutorialManager.CheckNextTutorialStep();

    public void OnClose() => Transition(TransitionCode.Back);
}

/// <summary>One shelf: up to three book slots, or the mementos of the places unlocked.</summary>
public sealed class BookShelfWidget : Component
{
    private readonly List<BookWidget> _bookWidgets = [];
    private readonly List<MementoWidget> _mementoWidgets = [];

    public BookShelfWidget(
        IEnumerable<string?> bookIds,
        IEnumerable<LocationId> mementos,
        LocationDisplayConfig display,
        Action<BookWidget> toolTip
    )
    {
        _bookWidgets.AddRange(bookIds.Select(id => new BookWidget(id, toolTip)));
        _mementoWidgets.AddRange(mementos.Select(place => new MementoWidget(place, display)));
        Kit.Layout(
            this,
            Kit.Box(
                980,
                340,
                Kit.Picture(Sprite.Load("library/shelf"), 980, 340).At(Anchor.Center),
                Kit.Row([.. _bookWidgets.Select(book => book.Node), .. _mementoWidgets.Select(m => m.Node)])
                    .Spaced(30)
                    .At(Anchor.Bottom, y: 185)
            )
        );
    }

    public IReadOnlyList<BookWidget> Books => _bookWidgets;
    public IReadOnlyList<MementoWidget> Mementos => _mementoWidgets;
    public bool HasCallout => _bookWidgets.Any(book => book.HasWordToCollectCallout || book.HasNewBookCallout);
    public Node? FirstCalloutTarget =>
        _bookWidgets.FirstOrDefault(book => book.HasWordToCollectCallout || book.HasNewBookCallout)?.Node;

    public void Init(LibraryLostWordsScreenViewModel model)
    {
        foreach (var book in _bookWidgets)
            book.Bind(model);
    }
}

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
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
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

/// <summary>The memento of a place on the shelf; a tap shows where it comes from.</summary>
public sealed class MementoWidget : Component
{
    private readonly LxButton _button;

    public MementoWidget(LocationId place, LocationDisplayConfig display)
    {
        LocationId = place;
        MementoId = (MementoId)(int)place;
        Kit.Layout(this, Kit.Pressable(Kit.Box(180, 200, Kit.Icon(null, 170).AsIcon(out var image)), out _button));
        image.Sprite = display.GetMementoDisplayImage(MementoId);
        _button.Clicked += () => OnClickAction?.Invoke();
        Node.Name = $"Memento-{place}";
    }

    public LocationId LocationId { get; }
    public MementoId MementoId { get; }
    public event Action? OnClickAction;
}

/// <summary>Where a memento comes from, beside it, with the place's card backs; the next press anywhere closes it.</summary>
public sealed class MementoPopup : Component
{
    private readonly Label _text;
    private readonly Image _image;
    private readonly Image[] _cardBackImages = new Image[2];
    private readonly Node _rootTransform;
    private readonly Node _mirrored;

    public MementoPopup()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Pressable(Kit.Overlay().Stretched(), out var outside).Stretched(),
                Kit.Overlay(
                        Kit.Column(
                                Kit.Row(
                                    Kit.Picture(null, 90, 120).AsIcon(out _cardBackImages[0]),
                                    Kit.Icon(null, 200).AsIcon(out _image),
                                    Kit.Picture(null, 90, 120).AsIcon(out _cardBackImages[1])
                                ),
                                Kit.Text(out _text, TextStyle.Body).Sized(560, 110)
                            )
                            .Spaced(12)
                            .Padded(30)
                            .On(Skin.Paper)
                            .As(out _mirrored)
                    )
                    .At(Anchor.Center)
                    .As(out _rootTransform)
            )
        );
        outside.ScalesOnPress = false;
        outside.Node.Name = "CloseMemento";
        outside.Clicked += Hide;
    }

    public string Text => _text.Text;
    public bool Showing => Node.ActiveSelf;
    public bool Mirrored => _mirrored.LocalScale.X < 0;

    /// <summary>How the text and the picture face on screen: positive when they read as usual.</summary>
    public IEnumerable<float> ReadingScales => [_text.Node.WorldScale.X, _image.Node.WorldScale.X];

    public void Show(
        MementoId memento,
        LocationId place,
        Vector2 position,
        Vector2 offset,
        LocationDisplayConfig display
    )
    {
        Node.SetActive(true);
        _text.Text = $"Your memento from\n<b>{display.GetMementoDisplayName(memento)}</b>";
        _image.Sprite = display.GetMementoDisplayImage(memento);
        foreach (var back in _cardBackImages)
            back.Sprite = display.GetSceneCardBackSprite(place);
        // Beside the memento, within the screen: to its right on the left half of the screen, and to its left, mirrored,
        // on the right half; the text and the picture are turned back so that they read as usual.
        var local = Node.ToLocal(position);
        var onRight = local.X >= 0;
        local += new Vector2(onRight ? -offset.X : offset.X, offset.Y);
        var facing = new Vector2(onRight ? -1 : 1, 1);
        _mirrored.LocalScale = _text.Node.LocalScale = _image.Node.LocalScale = facing;
        var half = Node.Size / 2 - new Vector2(340, 220);
        _rootTransform.At(Anchor.Center, Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y));
        Motion.PopIn(_rootTransform).Play();
    }

    public void Hide() => Node.SetActive(false);
}

/// <summary>A floating button that leads to the first book waiting for attention.</summary>
public sealed class BookshelfUICallout : Component
{
    private const string BookHover = "book hover";
    private readonly Animator _animator;
    private readonly LxButton _button;
    private readonly Node _calloutIcon;

    public BookshelfUICallout()
    {
        Kit.Layout(
            this,
            Kit.Button(Art.Quill, "Words to inscribe!", Tone.Gold, out _button, ButtonSize.Small)
                .Wearing(Kit.Badge(), Anchor.TopRight, -6, -6)
        );
        _calloutIcon = Node;
        _button.Node.Name = "ShelfCallout";
        _animator = Motion.Animator(_button.Node, (BookHover, Motion.Bob(_button.Node, 12, 1.6f).Looping()));
    }

    public int Index { get; private set; } = -1;

    public void Init(int index, Action? onTapped)
    {
        Index = index;
        _button.RemoveAllListeners();
        if (onTapped is not null)
            _button.Clicked += onTapped;
        _calloutIcon.SetActive(index >= 0);
        _animator.Play(BookHover);
    }
}
