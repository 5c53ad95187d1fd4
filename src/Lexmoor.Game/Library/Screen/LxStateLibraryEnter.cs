namespace LexmoorSolitaire;

/// <summary>The library's hall: it leads through its doors to the bookshelves, the poster gallery and the places.</summary>
public class LxStateLibraryEnter : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    private int _visit;

    /// <summary>Set by home's library tab, whose way in plays the hall's entrance; a return from the shelves, the gallery
    /// or the places leaves it unset.</summary>
    public bool FromHome { get; set; }

    public virtual (string Name, string Category) AnalyticsScreenNameAndCategory => ("libraryHome", "library");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected static LxLibraryView Library => Resources.Library;
    private static LxLibraryEntrancePanel Entrance => Library.EntrancePanel;

    protected override void OnStart(VtState? previous) => StartEntrance(previous);

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _visit++;
        FromHome = false;
        Entrance.Interactable(false);
        var keepsHall =
            next
            is LxStateLibraryEnter
                or LxStateLibraryUserInput
                or LxStateLibraryLocations
                or LxStatePosterGalleryUserInput;
        if (!keepsHall)
            Entrance.Show(false);
    }

    /// <summary>Wires the doors, or sends the player to the locked hall while the library is shut.</summary>
    protected void StartEntrance(VtState? previous)
    {
        base.OnStart(previous);
        // Home takes its hearts and coins off when it hands over to the library, but not when a lesson that began at
        // home leads here, and they would stand over the bookshelves' title; the hall clears them itself.
        View.Layers.SetDisplayStack();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuLibrary;
        if (!Player.Metagame.FeatureEnabled(GameFeature.Library))
        {
            ExitToLockedScreen();
            return;
        }

        Entrance.RegisterAllInteractables();
        Clicks.Bind(Entrance.ShowBaysButton, OnShowBaysButtonClicked);
        Entrance.ShowGalleryButton.SetActiveObj(LxGameFeature.DailyChallenges.IsEnabled());
        Clicks.Bind(Entrance.ShowGalleryButton, OnShowPosterGalleryButtonClicked);
        Clicks.Bind(Entrance.ShowPlacesButton, OnShowPlacesButtonClicked);
        Entrance.CalloutIcon.SetActive(Player.Library.HasLibraryInteractions);
        Entrance.GalleryCalloutIcon.SetActive(Player.DailyChallengesController.HasUnviewedPosters());
        Library.LevelsPanel.Refresh();
        Library.ShowEntranceOnly();
        Resources.Logic.PlayMusic(LxMusicId.MusicLibrary);
        TransitionInAsync(previous).Forget();
    }

    private async Task TransitionInAsync(VtState? previous)
    {
        var visit = _visit;
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryEnter));
        EnableControls(false);
        var logic = Resources.Logic;
        if (!Player.Library.PlayerHasVisitedLibrary)
        {
            await Entrance.FullDoorTransition.TryPlayAsync();
            Player.Library.SetPlayerHasVisitedLibrary(true);
            logic.ShowedLibraryTabAnimation = true;
        }
        else if (FromHome)
        {
            if (logic.ShowedLibraryTabAnimation)
                await Entrance.TabShortTransition.TryPlayAsync();
            else
            {
                await Entrance.TabFirstTransition.TryPlayAsync();
                logic.ShowedLibraryTabAnimation = true;
            }
        }
        if (visit != _visit)
            return;
        EnableControls(true);
        TryCheckTutorial();
    }

    private static void EnableControls(bool enable)
    {
        View.NavBar.Interactable(enable);
        Entrance.Interactable(enable);
    }

    private void OnShowBaysButtonClicked()
    {
        PlaySound(LxSoundId.LibraryShelvesOpen);
        LxAnalytics.TrackLibraryShelfEntered();
        ExitToLibraryBays();
    }

    private void OnShowPosterGalleryButtonClicked()
    {
        PlaySound(LxSoundId.LibraryShelvesOpen);
        LxAnalytics.TrackLibraryShelfEntered();
        ExitToPuzzleGallery();
    }

    private void OnShowPlacesButtonClicked() => ExitToPlaces();

    private void ExitToLockedScreen() => StartNextState<LxStateLibraryLocked>();

    private void ExitToLibraryBays()
    {
        Library.BaysPanel.Show(true);
        var bays = Get<LxStateLibraryUserInput>();
        bays.ThroughHall = true;
        StartNextState(bays);
    }

    private void ExitToPuzzleGallery()
    {
        Library.GalleryPanel.Show(true);
        var gallery = Get<LxStatePosterGalleryUserInput>();
        gallery.ThroughHall = true;
        StartNextState(gallery);
    }

    private void ExitToPlaces()
    {
        Library.LocationsPanel.Show(true);
        var places = Get<LxStateLibraryLocations>();
        places.ThroughHall = true;
        StartNextState(places);
    }
}

/// <summary>The hall with its doors shut, until the tutorial at level 15 opens the library.</summary>
public sealed class LxStateLibraryLocked : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    /// <summary>The level of the tutorial step that opens the library.</summary>
    public const int UnlockLevel = 15;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("libraryHome", "library");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    private static LxLibraryLockedPanel Panel => Resources.Library.LockedPanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        Panel.Label.Text = string.Format("Library Unlocks At Level {0}", UnlockLevel);
        Panel.Show(true);
        Panel.PlayInAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Panel.Show(false);
    }
}

/// <summary>Runs the steps due on entering the library; while one runs, it is the hall.</summary>
public sealed class LxStateTutorialLibraryEnterCheck : LxStateLibraryEnter, ILxTutorialState, IVtUpdater
{
    private bool _wasRunning;
    private (string Name, string Category)? _passthrough;

    public VtState? NextState { get; set; }

    public bool UpdateEnabled { get; set; } = true;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory
    {
        get
        {
            var screen = _passthrough ?? base.AnalyticsScreenNameAndCategory;
            _passthrough = null;
            return screen;
        }
    }

    private static LxTutorialManager Tutorials => App.Tutorials;

    public void TutorialStepStarted(TutorialStepConfig step) { }

    public void ResetTutorialState() { }

    public void SetNextGoToState(VtState state) { }

    public void OnTutorialsFinished() => MoveOn();

    public void Update()
    {
        if (!IsOnTop)
            return;
        if (Tutorials.TutorialRunning)
            Tutorials.Update(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            MoveOn();
    }

    protected override void OnReset() => (NextState, _wasRunning) = (null, false);

    protected override void OnStart(VtState? previous)
    {
        if (NextState is null)
            throw new InvalidOperationException(
                "Cannot start LxStateTutorialLibraryEnterCheck without nextState being set."
            );
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuLibrary;
        // A step points at the doors, which must be there for it to find them.
        if (Player.Metagame.FeatureEnabled(GameFeature.Library))
            Library.ShowEntranceOnly();
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        _wasRunning = Tutorials.TutorialRunning;
        if (!_wasRunning)
        {
            StartNextState(NextState);
            return;
        }
        StartEntrance(previous);
        _passthrough = UiFlowUtility.ScreenOf(previous, Logger);
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateTutorialLibraryEnterCheck));
    }

    protected override void OnStop(VtState? next)
    {
        if (_wasRunning)
            base.OnStop(next);
    }

    protected override void TryCheckTutorial()
    {
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            MoveOn();
    }

    private void MoveOn()
    {
        if (IsOnTop && NextState is { } next)
            StartNextState(next);
    }
}
