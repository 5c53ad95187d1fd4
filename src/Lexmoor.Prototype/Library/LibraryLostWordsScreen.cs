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
    private readonly Dictionary<MementoWidget, Action> _mementoHandlers = [];
    private readonly Action<LxLostWordState> _onWordStateChanged;
    private CancellationTokenSource? _entrance;
    private bool _listenersRegistered;

    // The view model the word listeners were registered with, which a later bind replaces.
    private LibraryLostWordsScreenViewModel? _listenedModel;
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
                            .Stretched(new Insets(40, 320, 40, NavBar.Height + 150))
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
        // The hall behind the shelves drifts with them, a little, as they scroll.
        shelfBackdrop.Add(new LibraryParallax(_bookShelfScrollRect.Content, 0, 0.1f));
        _bookShelf.SetActive(false);
        _libraryEntryWay.SetActive(false);
        _onWordStateChanged = _ => Refresh();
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
        DeregisterListeners();
        foreach (var shelf in _bookShelves)
            shelf.Release();
        _shelves.DestroyAllChildren();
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
        ScreenButtons.Bind(_bookShelfQuitButton, CloseShelf, soundsItself: true);
        ScreenButtons.Bind(_backing, OnBackingPointerDown);
        _bookShelfScrollRect.Scrolled -= HideToolTip;
        _bookShelfScrollRect.Scrolled += HideToolTip;
        HideShelf(force: true);
        Refresh();
    }

    /// <summary>Follows the words of every book on the shelves, and opens a memento's popup when it is tapped.</summary>
    private void RegisterListeners()
    {
        if (_listenersRegistered || ViewModel is not { } model)
            return;
        _listenersRegistered = true;
        _listenedModel = model;
        foreach (var shelf in _bookShelves)
        {
            foreach (var book in shelf.Books)
                if (book.BookId is { } id)
                    foreach (var word in model.Words(id))
                        model.OnLostWordStateChanged(word.Id, _onWordStateChanged);
            foreach (var memento in shelf.Mementos)
            {
                var handler = _mementoHandlers[memento] = () =>
                    _mementoPopup.Show(
                        memento.MementoId,
                        memento.LocationId,
                        memento.Node.Position,
                        memento.PopupOffset,
                        model.LocationDisplay
                    );
                memento.OnClickAction += handler;
            }
        }
    }

    private void DeregisterListeners()
    {
        if (!_listenersRegistered || _listenedModel is not { } model)
            return;
        _listenersRegistered = false;
        _listenedModel = null;
        foreach (var shelf in _bookShelves)
        foreach (var book in shelf.Books)
            if (book.BookId is { } id)
                foreach (var word in model.Words(id))
                    model.RemoveOnLostWordStateChanged(word.Id, _onWordStateChanged);
        foreach (var (memento, handler) in _mementoHandlers)
            memento.OnClickAction -= handler;
        _mementoHandlers.Clear();
    }

    /// <summary>Hears when a book's callout may have come or gone.</summary>
    public void RegisterOnCalloutChanged(Action action)
    {
        if (ViewModel is { } model)
            model.OnCalloutChanged += action;
    }

    public void DeregisterOnCalloutChanged(Action action)
    {
        if (ViewModel is { } model)
            model.OnCalloutChanged -= action;
    }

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
        OpenShelf(null);
    }

    private void OnCalloutTapped(Node? target)
    {
        if (_bookShelfAnimating)
            return;
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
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
        if (wasShown && !force)
            _bookShelfAnimator.Play(HideBookShelf);
        else
            _bookShelf.SetActive(false);
        foreach (var shelf in _bookShelves)
            shelf.ResetMementos();
    }

    public void OnShown()
    {
        HideToolTip();
        _showing = true;
        ViewModel?.OnScreenShown(() => ShowingBookShelf);
        RegisterListeners();
        Refresh();
        if (ViewModel?.AutoOpenLibraryBookshelf ?? false)
            OpenShelf(null);
    }

    public void OnHidden()
    {
        // The entrance plays on, so that the visit is recorded even when the menu goes away during it.
        _showing = false;
        HideShelf(force: false);
        DeregisterListeners();
        ViewModel?.OnScreenHidden();
    }

    /// <summary>
    /// The main menu passes on its tab at every transition, a book opening and closing included, so an open shelf
    /// stays open while the library is the tab.
    /// </summary>
    public void OnScreenTransition(UIStateContextMainMenuTab tabContext)
    {
        if (tabContext != UIStateContextMainMenuTab.Library)
        {
            // The entrance goes on playing, so that the visit is recorded even if the player looks elsewhere.
            HideShelf(force: false);
            DeregisterListeners();
            return;
        }
        RegisterListeners();
        Refresh();
        if (ViewModel is { PlayerHasVisitedLibrary: false, TutorialDisallowingLibraryIntro: false } model)
            PlayEntrance(model).Forget();
        else
            _libraryEntryWay.SetActive(false);
    }

    // The first visit walks in through the library's doors; the visit is recorded once the entrance has played.
    // Every library transition before then plays it again from the start, and each play, at the end of its own wait,
    // puts the entrance away and records the visit: a play started again meanwhile is cut short by the one before.
    private async Task PlayEntrance(LibraryLostWordsScreenViewModel model)
    {
        _entrance?.Cancel();
        _entrance = new CancellationTokenSource();
        _libraryEntryWay.SetActive(true);
        _libraryEntryWayDirector.Play(0, _entrance.Token);
        await VtWait.Seconds(_libraryEntryWayDirector.Duration);
        _libraryEntryWay.SetActive(false);
        model.SetPlayerHasVisitedLibrary();
    }

    private void ShowToolTip(BookWidget book) =>
        _toolTipLayer.Display(book.Node.Position + new Vector2(0, 120), LockedTip, book.Node);

    private void HideToolTip(Vector2 _) => HideToolTip();

    private void HideToolTip() => _toolTipLayer.DoHide();
}
