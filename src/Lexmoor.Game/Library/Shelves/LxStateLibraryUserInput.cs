/*
 * Runs the bookshelf screen: it pages through bays built from the layout config, fills their
 * places with the player's unlocked books and mementos, and answers taps on them. OnStart counts
 * the bays, picks a starting page and hands this object to the swiping panel, which gets and
 * returns bays through DisplayPage and HidePage. Books and mementos are dealt to places in running
 * order across bays, so a bay's contents follow from how many places come before it. Swipes, fades
 * and the page selector overlap, so _swiping, _fading, _pickedBay and _visit decide when controls
 * unlock and which delayed work still counts. OnStop resets them and saves the position.
 */
namespace LexmoorSolitaire;

/// <summary>The bookshelves: the player swipes through the bays, opens books and looks at mementos.</summary>
public sealed class LxStateLibraryUserInput
    : LxStateHomeInputGroup,
        ILXAnalyticsScreenViewSource,
        ILxBackButtonConsumer,
        ILxTutorialState,
        LxSwipingPagesPanel.IPagesProvider
{
    /// <summary>
    /// Caps the search in CalculateBaysCount, which would otherwise never end on a layout whose
    /// last bay has no places for books or mementos.
    /// </summary>
    public const int MaxPossibleBaysCount = 100;
    public const string LockedBookTooltip = "Keep beating levels and finding Lost Words to unlock this book";

    /// <summary>
    /// Computed in OnStart before anything reads it, and at least 1 from then on; zero only before
    /// the first start or after a reset.
    /// </summary>
    private int _unlockedBaysCount;
    private CancellationTokenSource? _bookUnlockCancelTokenSource;
    /// <summary>
    /// Raised by OnStop, so that a fade begun in one visit can tell, after its await, that the
    /// visit is over.
    /// </summary>
    private int _visit;

    // The page selector answers while the bays are locked for a swipe or a fade (see LxLibraryBaysPanel), so the state
    // keeps what it must take up once the selector has closed.
    private readonly LxPlacesWaitingStep _afterFade = new();
    private bool _swiping;
    /// <summary>
    /// Cleared when the fade in ends, but after a fade out only by OnStop, so the shelves stay
    /// locked until the next state takes over.
    /// </summary>
    private bool _fading;
    /// <summary>
    /// Zero-based bay chosen while a slide was running; OnSwipingAnimationEnded jumps there.
    /// </summary>
    private int? _pickedBay;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (string.Format("library_shelf{0}", App.GlobalLogic.AnalyticsCurrentLibraryPanel), "library");

    public Button? DefaultBackButton => Panel.NavigationPanel.CloseButton;

    private static LxLibraryView Library => Resources.Library;
    private static LxLibraryBaysPanel Panel => Library.BaysPanel;
    private static LxSwipingPagesPanel Pages => Panel.SwipingPagesPanel;
    private static LxLibraryLayoutConfig LayoutConfig => Panel.LayoutConfig;

    /// <summary>
    /// The larger of the bays needed for books and for mementos. In the default layout the first
    /// bay has 11 book places and 4 memento places, so 12 books and 3 mementos need two bays and
    /// one bay, which gives 2. With nothing collected the result is still 1.
    /// </summary>
    public int CalculateUnlockedBaysCount() =>
        LayoutConfig.CalculateBaysCount(
            Player.Library.UnlockedBooks.Count,
            Player.Locations.CollectedMementosCount,
            MaxPossibleBaysCount
        );

    /// <summary>The shelf with the most words waiting to be inscribed; (-1, -1) when none has any.</summary>
    public (int Bay, int Shelf) CalculateBayAndBookshelfToFocus()
    {
        var result = (-1, -1);
        var books = Player.Library.UnlockedBooks;
        var (position, best) = (0, 0);
        for (var bay = 0; bay < _unlockedBaysCount; bay++)
        {
            var shelves = LayoutConfig.GetBayLayoutClamped(bay).Bookshelves;
            for (var shelf = 0; shelf < shelves.Length; shelf++)
            {
                var count = shelves[shelf].GetBooksCountOnBookshelf();
                // Takes the run of unlocked books that stands on this shelf. In the default layout
                // shelf 0 of bay 0 has four book places and takes books 0 to 3, so shelf 1 takes
                // books 4 and 5. Past the end of the list the run is empty and sums to 0.
                var waiting = books
                    .Skip(position)
                    .Take(count)
                    .Sum(book => book.Words.Count(word => word.State == LxLostWordState.AwaitingCollection));
                position += count;
                // The strict comparison gives a tie to the earlier shelf, and keeps a shelf with
                // nothing waiting from replacing (-1, -1).
                if (waiting > best)
                    (result, best) = ((bay, shelf), waiting);
            }
        }
        return result;
    }

    /// <summary>
    /// Reuses the bay it is given, or builds one under the parent; TryInitializeBay then fills it
    /// unless it is filled already.
    /// </summary>
    public VtPanel DisplayPage(int pageIndex, VtPanel? existingPage, Node parent)
    {
        var page = existingPage as LxLibraryBayPanel ?? LayoutConfig.InstantiateBay(pageIndex, parent);
        if (page is null)
        {
            Logger.LogError($"Couldn't create bay from layout for bay index: {pageIndex}");
            // An empty bay, not attached to the parent, stands in so that the caller never
            // receives null.
            return new LxLibraryBayPanel();
        }
        TryInitializeBay(page);
        return page;
    }

    /// <summary>
    /// The bay is de-initialized before its node goes, so that its covers drop their press actions
    /// and leave the tutorial manager first.
    /// </summary>
    public void HidePage(int pageIndex, VtPanel page)
    {
        if (page is LxLibraryBayPanel bay)
            TryDeInitializeBay(bay);
        page.Node.Destroy();
    }

    /// <summary>Set by the hall's door, which the shelves come through with their entrance.</summary>
    public bool ThroughHall { get; set; }

    /// <summary>Set by a book that closes, whose completion the covers then show.</summary>
    public bool AfterBook { get; set; }

    protected override void OnReset()
    {
        TryCancelBookUnlockAnimation();
        _unlockedBaysCount = 0;
    }

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryUserInput));
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuLibrary_Bookshelf;
        base.OnStart(previous);

        Panel.RegisterAllInteractables();
        // The panel outlives a visit, so OnStop must remove these five handlers; one left behind
        // would run twice on the next visit.
        Pages.Dragging += OnDragging;
        Pages.SwipingAnimationStarted += OnSwipingAnimationStarted;
        Pages.SwipingAnimationEnded += OnSwipingAnimationEnded;
        Pages.CurrentPageIndexChanged += OnCurrentPageIndexChanged;
        Pages.NavigationPanelCloseClicked += OnCloseButtonClicked;
        Clicks.Bind(Panel.PageSelectorButton, OnPageSelectorClicked);

        // Must come before the focus search, the clamp of the start page and Pages.Initialize,
        // which all work from this count.
        _unlockedBaysCount = CalculateUnlockedBaysCount();
        var (focusBay, focusShelf) = CalculateBayAndBookshelfToFocus();
        int startPage,
            shelf = -1;
        var vertical = 0f;
        if (ThroughHall && focusBay != -1 && focusShelf != -1)
            (startPage, shelf) = (focusBay, focusShelf);
        else
        {
            // X is the page and Y the scroll position that OnStop saved. The clamp covers a saved
            // page beyond the present count: page 4 with 3 bays becomes page 2.
            var focus = App.GlobalLogic.LibraryFocusPosition;
            startPage = Math.Clamp((int)focus.X, 0, _unlockedBaysCount - 1);
            vertical = focus.Y;
        }

        Panel.SetPageSelectorButtonVisible(_unlockedBaysCount >= 2);
        Panel.NavigationPanel.SetTitle("Bookshelves");
        Pages.Initialize(_unlockedBaysCount, this, startPage);
        if (Pages.GetCurrentPage() is LxLibraryBayPanel current)
        {
            current.ForceUpdateBaysLayout();
            // Shelf 0 and a saved position of 0 cause no scrolling here, so a newly built bay
            // keeps the rest position that InstantiateBay gave it.
            if (shelf >= 1)
                current.ScrollToBookshelfIndex(shelf);
            else if (vertical > 0)
                current.ScrollToVerticalPosition(vertical);
        }
        Panel.Show(true);

        if (ThroughHall)
            TransitionInAsync().Forget();
        else
            EnableControls(true);

        // Runs after Pages.Initialize because it walks the bays on show. The completed book is
        // then cleared whether or not a cover played it, so it cannot play on a later visit.
        RefreshCovers(animateCompleted: AfterBook);
        Player.Library.ClearCompletedBookToAnimate();

        App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (App.Tutorials.TutorialRunning)
        {
            // A running tutorial overrides the chosen start: in the default layout the book it can
            // point at stands on the lowest shelf of the first bay.
            Pages.JumpToPage(0);
            (Pages.GetCurrentPage() as LxLibraryBayPanel)?.ScrollToBookshelfIndex(0);
        }
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        EnableControls(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A swipe or fade may still be running when the state above closes; its own end then
        // unlocks the controls.
        EnableControls(!_swiping && !_fading);
    }

    protected override void OnStop(VtState? next)
    {
        (ThroughHall, AfterBook) = (false, false);
        (_swiping, _fading, _pickedBay) = (false, false, null);
        _afterFade.Drop();
        base.OnStop(next);
        _visit++;
        Pages.Dragging -= OnDragging;
        Pages.SwipingAnimationStarted -= OnSwipingAnimationStarted;
        Pages.SwipingAnimationEnded -= OnSwipingAnimationEnded;
        Pages.CurrentPageIndexChanged -= OnCurrentPageIndexChanged;
        Pages.NavigationPanelCloseClicked -= OnCloseButtonClicked;
        // Clears the bays' initialized mark as well, so that a bay kept for the next visit is
        // filled again with the books unlocked by then.
        foreach (var bay in Pages.Pages.OfType<LxLibraryBayPanel>())
            TryDeInitializeBay(bay);
        var current = Pages.GetCurrentPage() as LxLibraryBayPanel;
        App.GlobalLogic.LibraryFocusPosition = new Vector2(
            Pages.CurrentPageIndex,
            current?.ScrollRect.VerticalPosition ?? 0
        );
        // The shelves stay visible on the way to a book or back into this state; any other next
        // state, or none, hides them.
        if (
            next
            is not (
                LxStateLibraryUserInput
                or LxStateTutorialLibraryBookOpenDialogCheck
                or LxStateLibraryBookOpenDialog
            )
        )
            Panel.Show(false);
        // On the way to the entrance it must stay shown, since ExitToLibraryEntrance has already
        // put it there.
        if (next is not (LxStateLibraryUserInput or LxStateLibraryEnter or LxStateLibraryBookOpenDialog))
            Library.EntrancePanel.Show(false);
    }

    public void EnableControls(bool enable)
    {
        View.NavBar.Interactable(enable);
        Panel.Interactable(enable);
    }

    /// <summary>
    /// Can be called with nothing playing, and repeatedly, because the source is set to null once
    /// disposed.
    /// </summary>
    public void TryCancelBookUnlockAnimation()
    {
        _bookUnlockCancelTokenSource?.Cancel();
        _bookUnlockCancelTokenSource?.Dispose();
        _bookUnlockCancelTokenSource = null;
    }

    /// <summary>
    /// Locks the controls for the fade and hides the entrance only once the shelves have covered
    /// it. Without a timed transition it goes straight on to the unlocking.
    /// </summary>
    private async Task TransitionInAsync()
    {
        var visit = _visit;
        _fading = true;
        EnableControls(false);
        if (Panel.InTransition is TimedStateController transition)
            await transition.PlayState(LxLibraryBaysPanel.ShowState);
        // The visit ended during the fade, and OnStop has already reset the flags; going on could
        // unlock or hide things under another state.
        if (visit != _visit)
            return;
        _fading = false;
        Library.EntrancePanel.Show(false);
        // Under the page selector the shelves wait for it to close.
        if (IsOnTop)
            EnableControls(true);
    }

    private Task TransitionOutAsync()
    {
        _fading = true;
        EnableControls(false);
        if (Panel.OutTransition is TimedStateController transition)
            return transition.PlayState(LxLibraryBaysPanel.HideState);
        Library.EntrancePanel.Show(true);
        return Task.CompletedTask;
    }

    private async Task ExitToLibraryEntrance()
    {
        Library.EntrancePanel.Show(true);
        await TransitionOutAsync();
        // Moves on at once when this state is on top; otherwise the step waits until
        // ChooseBayAsync resumes it after the selector closes.
        _afterFade.Take(this, IsOnTop, StartNextState<LxStateLibraryEnter>);
    }

    /// <summary>
    /// Does nothing unless the shared update flag is set, and clears that flag at the end, so one
    /// change to the books leads to one refresh.
    /// </summary>
    private void RefreshCovers(bool animateCompleted)
    {
        var logic = App.GlobalLogic;
        if (!logic.LibraryShouldUpdateBooks)
            return;
        var library = Player.Library;
        var completed = library.CompletedBookToAnimate;
        foreach (
            var cover in Pages
                .Pages.OfType<LxLibraryBayPanel>()
                .SelectMany(bay => bay.Bookshelves)
                .SelectMany(shelf => shelf.BooksPanels)
        )
        {
            cover.UpdateFromModel(cover.BookModel, library);
            // The gold animation needs a matching id and a book that the library itself reports as
            // complete; a blank id matches no cover.
            if (
                animateCompleted
                && !string.IsNullOrWhiteSpace(completed)
                && cover.BookModel?.Id == completed
                && library.GetBookState(completed) == LxLostWordBookState.Complete
            )
            {
                TryCancelBookUnlockAnimation();
                _bookUnlockCancelTokenSource = new CancellationTokenSource();
                cover.GoldUnlockAnimation.TryPlayAsync(0, _bookUnlockCancelTokenSource.Token).Forget();
                library.ClearCompletedBookToAnimate();
            }
        }
        logic.LibraryShouldUpdateBooks = false;
    }

    private void TryInitializeBay(LxLibraryBayPanel bay)
    {
        if (bay.IsInitialized)
            return;
        // Counts the places in the bays before this one, which is the index of its first book. In
        // the default layout bay 1 starts at book 11 and memento 4.
        var books = LayoutConfig.GetBooksCountTillBay(bay.BayIndex);
        var mementos = LayoutConfig.GetMementosCountTillBay(bay.BayIndex);
        foreach (var shelf in bay.Bookshelves)
        {
            // Advances by the covers actually built, while the starting offset counts layout
            // entries. The two agree only as long as no shelf lists more entries than its
            // blueprint has anchors.
            books += InitializeShelfBooks(shelf, Player.Library, books);
            mementos += InitializeShelfMementos(shelf, Player.Locations, mementos);
        }
        bay.SetParentDragEventsListener(Pages.DragEventsListener);
        bay.RegisterAllInteractables();
        bay.IsInitialized = true;
    }

    /// <summary>
    /// Undoes what TryInitializeBay gave the covers and mementos, and clears the mark so that the
    /// bay can be filled again.
    /// </summary>
    private void TryDeInitializeBay(LxLibraryBayPanel bay)
    {
        if (!bay.IsInitialized)
            return;
        foreach (var shelf in bay.Bookshelves)
        {
            foreach (var cover in shelf.BooksPanels)
            {
                cover.Pressed = null;
                cover.DeInitialize();
            }
            foreach (var memento in shelf.MementoPanels)
                memento.Pressed = null;
        }
        bay.IsInitialized = false;
    }

    private int InitializeShelfBooks(LxLibraryBookshelfPanel shelf, LxLibraryController library, int offset)
    {
        var books = library.UnlockedBooks;
        for (var i = 0; i < shelf.BooksPanels.Count; i++)
        {
            var cover = shelf.BooksPanels[i];
            // Places past the last unlocked book get null and show as locked. With 13 books
            // unlocked, bay 1 of the default layout fills its lowest shelf with books 11 and 12,
            // and its other covers are locked.
            var book = offset + i < books.Count ? books[offset + i] : null;
            cover.Initialize(book, library, App.Tutorials);
            cover.Pressed = book is null
                ? () => OnLockedBookButtonClicked(cover.OpenButton)
                : () => OnOpenBookButtonClicked(cover);
        }
        return shelf.BooksPanels.Count;
    }

    private int InitializeShelfMementos(LxLibraryBookshelfPanel shelf, LxLocationsSaveController locations, int offset)
    {
        var handles = Library.MementoHandles;
        for (var i = 0; i < shelf.MementoPanels.Count; i++)
        {
            var slot = shelf.MementoPanels[i];
            var index = offset + i;
            // A slot is filled only when the memento is collected and also has a handle to show;
            // otherwise it counts as locked.
            if (index < locations.CollectedMementosCount && index < handles.Count)
            {
                slot.Initialize(index, handles[index], locations.GetCollectionDate(index));
                slot.Pressed = () => OnMementoInfoButtonClicked(slot);
            }
            else
            {
                slot.Clear();
                slot.Pressed = () => OnMementoLockedButtonClicked(slot);
            }
        }
        return shelf.MementoPanels.Count;
    }

    private void OnOpenBookButtonClicked(LxLibraryBookCoverPanel cover)
    {
        if (!IsOnTop || cover.BookModel is not { } book)
            return;
        TryCancelBookUnlockAnimation();
        var library = Player.Library;
        // Read before MarkBookSeen, so that analytics reports the callout as it was when the
        // player tapped.
        var hadCallout = library.HasNewBookCallout(book.Id);
        library.MarkBookSeen(book.Id);
        cover.UpdateFromModel(book, library);
        PlaySound(LxSoundId.LibraryBookOpen);
        LxAnalytics.TrackLibraryOpenBookClicked(book, hadCallout);
        EnableControls(false);
        // The check keeps the payload it finds when it is told where to go, so the payload comes first.
        StateMachine.SetPayload(new LxLibraryBookOpenPayload(book, cover.CoverImage.Sprite));
        var check = Get<LxStateTutorialLibraryBookOpenDialogCheck>();
        check.OnWillStart(Get<LxStateLibraryBookOpenDialog>());
        StartNextState(check);
    }

    private void OnLockedBookButtonClicked(LxButton button)
    {
        if (!IsOnTop)
            return;
        View.TooltipLayer.Display(button, LockedBookTooltip, Vector2.Zero, shouldSplitChars: true);
        PlaySound(LxSoundId.TooltipClicked);
        LxAnalytics.TrackLibraryLockedBookClicked();
    }

    private void OnMementoInfoButtonClicked(LxLibraryMementoPanel slot)
    {
        if (IsOnTop)
            PushWithPayload<LxStateLibraryMementoInfoDialog>(slot.MementoIndex);
    }

    private void OnMementoLockedButtonClicked(LxLibraryMementoPanel slot)
    {
        if (IsOnTop)
            View.TooltipLayer.Display(slot.DialogButton, LockedBookTooltip, Vector2.Zero, shouldSplitChars: true);
    }

    private static void OnDragging() => View.TooltipLayer.PlayHideAnim();

    /// <summary>
    /// Carries the scroll height over to the arriving bay, so that a swipe from halfway up lands
    /// halfway up, and locks the controls until the slide ends.
    /// </summary>
    private void OnSwipingAnimationStarted(LxSwipingAnimationArgs args)
    {
        var vertical = 0f;
        if (args.FromPage is LxLibraryBayPanel from)
        {
            from.ScrollRect.StopMovement();
            vertical = from.ScrollRect.VerticalPosition;
        }
        if (args.ToPage is LxLibraryBayPanel to)
        {
            // The position is a share of the scroll range, so the layout has to be current before
            // it is set.
            to.ForceUpdateBaysLayout();
            to.ScrollToVerticalPosition(vertical);
        }
        _swiping = true;
        EnableControls(false);
    }

    private void OnSwipingAnimationEnded(LxSwipingAnimationArgs args)
    {
        _swiping = false;
        if (_pickedBay is { } bay)
        {
            // Cleared before the jump, so that a swipe event raised by the jump cannot take the
            // same pick again.
            _pickedBay = null;
            Pages.JumpToPage(bay);
        }
        if (IsOnTop && !_fading)
            EnableControls(true);
    }

    private void OnCurrentPageIndexChanged(int index)
    {
        TryCancelBookUnlockAnimation();
        // Stored one-based, so the first bay is reported as library_shelf1.
        App.GlobalLogic.AnalyticsCurrentLibraryPanel = index + 1;
    }

    private void OnPageSelectorClicked()
    {
        var books = Player.Library.UnlockedBooks;
        List<LxPageSelectorEntry.Data> entries = [];
        for (var bay = 0; bay < _unlockedBaysCount; bay++)
        {
            // Counts books with a word to collect, not the words themselves, among those standing
            // in this bay.
            var waiting = books
                .Skip(LayoutConfig.GetBooksCountTillBay(bay))
                .Take(LayoutConfig.GetBayLayoutClamped(bay).GetBooksCountOnBay())
                .Count(book => Player.Library.BookHasWordToCollect(book.Id));
            // The label is one-based and the payload zero-based: the third bay reads "3" and
            // returns 2. A bay with nothing waiting gets null instead of a "0".
            entries.Add(
                new(
                    string.Format("{0}", bay + 1),
                    bay == Pages.CurrentPageIndex,
                    waiting > 0 ? $"{waiting}" : null,
                    bay
                )
            );
        }
        ChooseBayAsync(new LxStatePageSelectorDialog.EnterPayload("Bookshelves", entries)).Forget();
    }

    private async Task ChooseBayAsync(LxStatePageSelectorDialog.EnterPayload entries)
    {
        var picked = await PushModalAsync(Get<LxStatePageSelectorDialog>(), entries);
        // The way out ended while the selector was open: it leads on now, and the pick is moot.
        if (_afterFade.Resume())
            return;
        // Ends without a jump when the selector closed with no bay selected, or when this state is
        // no longer on top.
        if (picked is not LxStatePageSelectorDialog.ExitPayload { Selected.Payload: int bay } || !IsOnTop)
            return;
        // A slide that is still under way would end on its own page, so the pick waits for it.
        if (_swiping)
            _pickedBay = bay;
        else
            Pages.JumpToPage(bay);
    }

    private void OnCloseButtonClicked()
    {
        if (!IsOnTop)
            return;
        PlaySound(LxSoundId.LibraryNavigationClick);
        LxAnalytics.TrackLibraryShelfExited();
        TryCancelBookUnlockAnimation();
        ExitToLibraryEntrance().Forget();
    }
}
