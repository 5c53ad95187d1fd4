/*
 * Shows the levels of the location that the places screen stored in GlobalLogic, as a modal over
 * that screen. StartAsync fills the panel, and only then shows it, binds the clicks and scrolls to
 * a level. To go anywhere else the screen pops itself and lets the places beneath make the move.
 * The step back after the closing animation goes through _afterFade, and _visit tells a start
 * still waiting that its screen has stopped.
 */
namespace LexmoorSolitaire;

/// <summary>The levels of the chosen place: any level the player has reached can be played again.</summary>
public sealed class LxStateLibraryLevels : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public static readonly string LockedLevelTooltip = "Beat previous levels to unlock Level {0}";

    private readonly LxPlacesWaitingStep _afterFade = new();
    /// <summary>
    /// Goes up with each stop. StartAsync compares it with the value it took before its wait.
    /// </summary>
    private int _visit;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (App.GlobalLogic.SelectedLocationName ?? "", "places");

    public Button? DefaultBackButton => Panel.BackButton;

    private static LxHomeLevelsPanel Panel => Resources.Library.LevelsPanel;

    // The screen under this one, which is the game state while the levels are open.
    private LxStateLibraryLocations Places => (LxStateLibraryLocations)StateMachine.GameState!;

    protected override void OnStart(VtState? previous) => StartAsync().Forget();

    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        // The one step held here is the pop of this screen, so the panel is opened to input again
        // only when nothing was held.
        if (!_afterFade.Resume())
            Panel.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        _visit++;
        _afterFade.Drop();
        Panel.Show(false);
        base.OnStop(next);
    }

    private async Task StartAsync()
    {
        var visit = _visit;
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryLevels));
        var logic = App.GlobalLogic;
        await Panel.UpdateForLocation(App, logic.SelectedLocationIndex, logic.SelectedLocationName ?? "");
        // The screen may have stopped while the panel was being filled. Going on would show the
        // panel and bind clicks for a screen that is gone.
        if (visit != _visit)
            return;

        Panel.Show(true);
        // The base start is put off until the panel is filled, rather than run in OnStart.
        base.OnStart(null);
        // The nav bar's tabs start a new screen, which a modal may not do: the levels go first and the places leave.
        Clicks.Clear();
        BindTab(View.NavBar.HomeButton, NavigationTab.Home);
        BindTab(View.NavBar.ShopButton, NavigationTab.Shop);
        BindTab(View.NavBar.TeamsButton, NavigationTab.Teams);
        BindTab(View.NavBar.CompetitionsButton, NavigationTab.Competitions);
        Clicks.Bind(View.NavBar.LibraryButton, () => Places.PressTab(NavigationTab.Library));
        Clicks.Bind(Panel.BackButton, () => OnBackButtonClicked().Forget(), soundsItself: true);
        // Binds all three looks of a node, though one shows; the handler finds the level through
        // the look's parent.
        foreach (var node in Panel.ActiveLevels)
        {
            foreach (var child in node.Children)
                Clicks.Bind(child.Button, () => OnLevelButtonClicked(child), soundsItself: true);
        }
        LxStateLibraryLocations.BindCounters(
            Clicks,
            this,
            (state, payload) =>
            {
                if (payload is not null)
                    StateMachine.SetPayload(payload);
                PushModal(state);
            }
        );
        Panel.RegisterAllInteractables();
        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        View.Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        // Not awaited, so the scrolling runs alongside the entrance animation.
        ScrollToLevelAsync().Forget();
        await Panel.PlayInAsync();
    }

    private void BindTab(LxButton button, NavigationTab tab) =>
        Clicks.Bind(
            button,
            () =>
            {
                PopModal();
                Places.PressTab(tab);
            }
        );

    private async Task ScrollToLevelAsync()
    {
        await VtWait.NextFrame();
        var logic = App.GlobalLogic;
        // The replayed level is used once: it is reset to -1, and the next opening goes to the
        // unlocked level instead. An index of 11 looks for level number 12; if this location has
        // no such level, the list goes to its top.
        var index = logic.LastReplayedLevelIndex;
        logic.LastReplayedLevelIndex = -1;
        if (index == -1)
            index = Player.MainPath.UnlockedLevelIndex;
        if (Panel.ActiveLevels.FirstOrDefault(node => node.LevelNumber == index + 1) is { } node)
            Panel.ContentScrollRect.Reveal(node.Node);
        else
            Panel.ScrollToTop();
    }

    private void OnLevelButtonClicked(LxLevelNodeChild child)
    {
        var levelNumber = child.ParentNode.LevelNumber;
        // With an unlocked index of 11, level 12 can be played, while level 13 gets the tooltip.
        if (levelNumber - 1 > Player.MainPath.UnlockedLevelIndex)
        {
            PlaySound(LxSoundId.TooltipClicked);
            var text = string.Format(LockedLevelTooltip, VtLocalizationManager.Instance.FormatNumber(levelNumber));
            View.TooltipLayer.Display(
                child.Button,
                text,
                LxStateLibraryLocations.TooltipOffset,
                shouldSplitChars: true
            );
            return;
        }
        // A node that the panel no longer counts as active is ignored before any sound, tracking
        // or change of the active level.
        if (!Panel.ActiveLevels.Contains(child.ParentNode))
            return;
        PlaySound(LxSoundId.ButtonClick);
        LxAnalytics.TrackPlacesLevelClicked(App.GlobalLogic.SelectedLocationIndex, levelNumber - 1);
        Player.MainPath.SetActiveLevelIndex(levelNumber - 1);
        LxStatePreGameDialog preGame = App.GlobalLogic.IsLevelPvBMode(levelNumber - 1, false)
            ? Get<LxStatePvBPreGameDialog>()
            : Get<LxStatePreGameDialog>();
        preGame.FromLibrary = true;
        AskAsync<bool>(preGame, LeaveForPuzzle).Forget();
    }

    /// <summary>A modal cannot start the next screen, so the levels go first and the places leave for the puzzle.</summary>
    private bool LeaveForPuzzle(bool play)
    {
        // When the player does not choose to play, nothing is popped and the levels stay open.
        if (!play)
            return false;
        PopModal();
        Places.LeaveForPuzzle();
        return true;
    }

    private async Task OnBackButtonClicked()
    {
        LxAnalytics.TrackHomePlacesBackClicked(App.GlobalLogic.SelectedLocationIndex);
        PlaySound(LxSoundId.CloseScreen);
        await Panel.PlayOutAsync();
        // Whether the screen is on top is read after the animation, not before. If a dialog has
        // opened meanwhile, the pop is held until OnModalClosed resumes it.
        _afterFade.Take(this, IsOnTop, PopModal);
    }
}
