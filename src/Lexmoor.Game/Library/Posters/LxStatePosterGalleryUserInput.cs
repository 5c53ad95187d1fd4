/*
 * Runs the poster gallery from entry to exit. On start it binds the arrows, the close button and
 * the drag listener, builds the shelves from the unlock records and opens on the last one; with
 * ThroughHall set, the controls stay off until the panel's entrance has played. Arrows and swipes
 * both go through Page, which keeps the shelf index in range. A poster click pushes the detail
 * state with its record's index. Pausing only turns the controls off, so the shelves stay until
 * OnStop destroys them.
 */
namespace LexmoorSolitaire;

/// <summary>The poster gallery: the posters of the daily challenges, a shelf at a time, each opening its details.</summary>
public sealed class LxStatePosterGalleryUserInput
    : LxStateHomeInputGroup,
        ILXAnalyticsScreenViewSource,
        ILxBackButtonConsumer,
        ILxTutorialState
{
    /// <summary>
    /// New posters that wait for the entrance to reveal them; BuildShelves leaves only those of the
    /// last shelf here.
    /// </summary>
    private readonly List<LxPosterGalleryButtonPanel> _newAnimationButtons = [];
    private readonly List<LxPosterGalleryShelf> _allShelves = [];
    private int _currentBayIndex;
    /// <summary>
    /// The highest index Page may reach. It is 0 with a single shelf, and then neither arrow leads
    /// anywhere.
    /// </summary>
    private int _unlockedBaysIndex;
    /// <summary>
    /// Raised in OnStop, so that an entrance still being awaited can tell that its visit is over.
    /// </summary>
    private int _visit;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (string.Format("gallery_shelf{0}", App.GlobalLogic.AnalyticsCurrentLibraryPanel), "gallery");

    public Button? DefaultBackButton => Panel.NavigationPanel.CloseButton;

    private static LxLibraryView Library => Resources.Library;
    private static LxPosterGalleryBaysPanel Panel => Library.GalleryPanel;

    /// <summary>Set by the hall's door, which the gallery comes through with its entrance.</summary>
    public bool ThroughHall { get; set; }

    protected override void OnReset()
    {
        (_currentBayIndex, _unlockedBaysIndex) = (0, 0);
        _allShelves.Clear();
    }

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackDailyChallengePosterGalleryOpened();
        base.OnStart(previous);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuLibrary_PosterShelf;
        App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);

        Panel.RegisterAllInteractables();
        var navigation = Panel.NavigationPanel;
        Clicks.Bind(navigation.LeftButton, () => Page(-1), soundsItself: true);
        Clicks.Bind(navigation.RightButton, () => Page(1), soundsItself: true);
        Clicks.Bind(navigation.CloseButton, OnCloseButtonClicked, soundsItself: true);
        // The panel outlives the visit, so OnStop has to remove both handlers, or the next visit's
        // swipe would page twice.
        Panel.DragEventsListener.OnBeginDrag += DragBeginHandler;
        Panel.DragEventsListener.OnDrag += DraggingHandler;

        var last = BuildShelves();
        (_currentBayIndex, _unlockedBaysIndex) = (last, last);
        // Navigation counts from 1 and the shelves from 0: with three shelves last is 2 and 3 is
        // passed on, hence the + 1 here and in Page.
        navigation.Initialize(last + 1);
        SnapToBay(last);
        navigation.UpdateNavigation(last + 1);

        Panel.Show(true);
        if (ThroughHall)
            TransitionInAsync().Forget();
        else
            EnableControls(true);
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        EnableControls(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        EnableControls(true);
    }

    protected override void OnStop(VtState? next)
    {
        ThroughHall = false;
        LxAnalytics.TrackDailyChallengePosterGalleryClosed();
        base.OnStop(next);
        _visit++;
        Panel.DragEventsListener.OnBeginDrag -= DragBeginHandler;
        Panel.DragEventsListener.OnDrag -= DraggingHandler;
        // Shelves are built anew on each start, so this visit's are deregistered and destroyed
        // before the list forgets them.
        foreach (var shelf in _allShelves)
        {
            shelf.UnregisterAllInteractables();
            shelf.Node.Destroy();
        }
        _allShelves.Clear();
        _newAnimationButtons.Clear();
        App.GlobalLogic.LibraryFocusPosition = new Vector2(_currentBayIndex, Panel.ShelvesScroll.VerticalPosition);
        if (next is not (LxStateLibraryUserInput or LxStateTutorialLibraryBookOpenDialogCheck))
            Panel.Show(false);
        // On the way back to the hall the gallery is hidden but the hall stays, as
        // ExitToLibraryEntrance has already shown it.
        if (next is not (LxStateLibraryUserInput or LxStateTutorialLibraryBookOpenDialogCheck or LxStateLibraryEnter))
            Library.EntrancePanel.Show(false);
    }

    /// <summary>
    /// Where the posters of the unlock records go: shelf, slot and the index of the record that the slot opens. A record
    /// whose poster is missing takes no slot, so a slot's place and its record's index part after it.
    /// </summary>
    public static List<(int Shelf, int Slot, int RecordIndex)> PlacePosters(
        int records,
        Func<int, bool> isShown,
        int slotsPerShelf
    )
    {
        List<(int, int, int)> places = [];
        for (var index = 0; index < records; index++)
        {
            // places.Count is the number placed so far, so it gives the next free slot. With 8
            // records, 6 slots and record 2 not shown, record 3 takes shelf 0, slot 2, and record
            // 7 takes shelf 1, slot 0.
            if (isShown(index))
                places.Add((places.Count / slotsPerShelf, places.Count % slotsPerShelf, index));
        }
        return places;
    }

    /// <summary>Lays out the unlocked posters, six to a shelf, and returns the index of the last shelf.</summary>
    private int BuildShelves()
    {
        var unlocked = Player.DailyChallengesController.UnlockedPosters ?? [];
        var config = App.Configs.GetDailyChallengesConfig();
        // The first shelf is added even without records, so the returned index is at least 0 and
        // there is a shelf to snap to.
        AddShelf().ShowEmptyShelfElements(unlocked.Count == 0);
        var places = PlacePosters(
            unlocked.Count,
            index => PictureOf(unlocked[index]) is not null,
            LxPosterGalleryShelf.Slots
        );
        foreach (var (shelfIndex, slot, recordIndex) in places)
        {
            while (_allShelves.Count <= shelfIndex)
            {
                AddShelf().ShowEmptyShelfElements(false);
                // The gallery opens on the last shelf, so new posters on earlier ones are dropped
                // from the entrance; they stay visible with their tags.
                _newAnimationButtons.Clear();
            }
            var record = unlocked[recordIndex];
            var button = _allShelves[shelfIndex].Posters[slot];
            button.PosterContainer.DestroyAllChildren();
            // The picture can't be null here, because PlacePosters kept only records for which
            // PictureOf found one.
            PictureOf(record)!.Instantiate(button.PosterContainer).Stretched();
            button.Node.SetActive(true);
            button.NewCalloutTag.SetActive(!record.PosterViewed);
            if (!record.PosterViewed)
                _newAnimationButtons.Add(button);
            // The click carries the record's index, not the slot, because the detail state looks
            // the record up in UnlockedPosters.
            Clicks.Bind(button.Button, () => OnPosterButtonClicked(button, recordIndex), soundsItself: true);
        }
        foreach (var each in _allShelves)
            each.RegisterAllInteractables();
        foreach (var button in _newAnimationButtons)
            button.Node.SetActive(false);
        return _allShelves.Count - 1;

        Blueprint? PictureOf(LxPosterUnlockData record) =>
            config.GetPosterDataForTimestamp(record.PuzzleTimestampKey) is { } poster
                ? Library.GalleryButtonHandleFor(poster)?.Asset
                : null;
    }

    private LxPosterGalleryShelf AddShelf()
    {
        var shelf = Panel.AddShelf();
        _allShelves.Add(shelf);
        return shelf;
    }

    private void EnableControls(bool enable)
    {
        View.NavBar.Interactable(enable);
        Panel.Interactable(enable);
    }

    private void ShowBay(int index, bool enable) => _allShelves[index].Node.SetActive(enable);

    private void SnapToBay(int index)
    {
        for (var shelf = 0; shelf < _allShelves.Count; shelf++)
            ShowBay(shelf, shelf == index);
    }

    private void Page(int step)
    {
        // Past either end the clamp gives back the current index: on the last of three shelves, 2
        // + 1 becomes 2, and the method returns without a sound or a redraw.
        var target = Math.Clamp(_currentBayIndex + step, 0, _unlockedBaysIndex);
        if (target == _currentBayIndex)
            return;
        Panel.NavigationPanel.UpdateNavigation(target + 1);
        PlaySound(LxSoundId.LibraryNavigationClick);
        SnapToBay(target);
        _currentBayIndex = target;
    }

    private async Task TransitionInAsync()
    {
        var visit = _visit;
        EnableControls(false);
        if (Panel.InTransition is TimedStateController transition)
            await transition.PlayState(LxLibraryBaysPanel.ShowState);
        // If the gallery was left during the wait, OnStop has destroyed the shelves and their
        // buttons must not be touched.
        if (visit != _visit)
            return;
        foreach (var button in _newAnimationButtons)
        {
            button.Node.SetActive(true);
            button.UnlockAnimation.TryPlayAsync().Forget();
        }
        _newAnimationButtons.Clear();
        // The hall stays behind the gallery until its entrance has ended, and only then is it
        // hidden.
        Library.EntrancePanel.Show(false);
        EnableControls(true);
    }

    private Task TransitionOutAsync()
    {
        EnableControls(false);
        if (Panel.OutTransition is TimedStateController transition)
            return transition.PlayState(LxLibraryBaysPanel.HideState);
        Library.EntrancePanel.Show(true);
        return Task.CompletedTask;
    }

    private void DragBeginHandler(PointerEvent pointer)
    {
        var delta = pointer.Delta * Screen.PixelsPerUnit;
        // The horizontal share of the movement, from -1 to 1; a near-zero length counts as 0 to
        // avoid dividing by it. A delta of (-8, 3) has length 8.54 and share -0.94, which passes
        // both limits and pages forward; (8, 12) has share 0.55 and is ignored.
        var share = delta.Length() <= 0.00001f ? 0 : delta.X / delta.Length();
        if (
            Math.Abs(share) >= LxPosterGalleryBaysPanel.SwipeThreshold
            && Math.Abs(delta.X) >= LxPosterGalleryBaysPanel.SwipeDistance
        )
            Page(share < 0 ? 1 : -1);
    }

    private static void DraggingHandler(PointerEvent pointer) => View.TooltipLayer.PlayHideAnim();

    private void OnPosterButtonClicked(LxPosterGalleryButtonPanel button, int recordIndex)
    {
        button.NewCalloutTag.SetActive(false);
        PlaySound(LxSoundId.LibraryBookOpen);
        PushWithPayload<LxStatePosterInfoDialog>(recordIndex);
    }

    private void OnCloseButtonClicked()
    {
        PlaySound(LxSoundId.LibraryNavigationClick);
        ExitToLibraryEntrance().Forget();
    }

    private async Task ExitToLibraryEntrance()
    {
        // The hall is shown first, so that it is there behind the gallery as it fades; the state
        // changes only once the fade is done.
        Library.EntrancePanel.Show(true);
        await TransitionOutAsync();
        StartNextState<LxStateLibraryEnter>();
    }
}
