namespace LexmoorSolitaire;

/// <summary>The library's hall: it leads through its doors to the bookshelves, the poster gallery and the places.</summary>
public class LxStateLibraryEnter : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    private int _visit;

    /// <summary>Set by home's library tab, whose way in plays the hall's entrance; a return from the shelves, the gallery
    /// or the places leaves it unset.</summary>
    public bool FromHome { get; set; }

    protected override bool IsTabScreen => true;

    protected override bool LeaguesSlideIn => true;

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
        Clicks.Bind(Entrance.ShowBaysButton, OnShowBaysButtonClicked, soundsItself: true);
        Entrance.ShowGalleryButton.SetActiveObj(LxGameFeature.DailyChallenges.IsEnabled());
        Clicks.Bind(Entrance.ShowGalleryButton, OnShowPosterGalleryButtonClicked, soundsItself: true);
        // The places open without a sound of their own.
        Clicks.Bind(Entrance.ShowPlacesButton, OnShowPlacesButtonClicked, soundsItself: true);
        Entrance.CalloutIcon.SetActive(Player.Library.HasLibraryInteractions);
        Entrance.GalleryCalloutIcon.SetActive(Player.DailyChallengesController.HasUnviewedPosters());
        Library.LevelsPanel.Refresh(App);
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
