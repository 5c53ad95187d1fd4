/*
 * Shows the location cards in pages and leads from a card to its levels. OnStart builds the page
 * data from the location list and the player's unlocked level, fills the panel and hooks its
 * events, which OnStop unhooks. A tap on a loaded, unlocked card goes to ExitToLevelsTab, which
 * stores the choice in GlobalLogic, plays the way out and has OpenLevelsAsync push the levels
 * screen as a modal. Steps that follow the entrance, that way out or the exit go through
 * _afterFade, so that they do not run under a dialog. The levels screen calls PressTab and
 * LeaveForPuzzle once it has popped itself.
 */
namespace LexmoorSolitaire;

/// <summary>Places: the locations the player has reached, each opening the list of its levels to play again.</summary>
public sealed class LxStateLibraryLocations : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public const string LockedTooltip = "Beat all levels in previous locations to unlock this location";
    public static readonly Vector2 TooltipOffset = new(0, -80);

    private readonly LxPlacesWaitingStep _afterFade = new();
    /// <summary>
    /// Null until the first OnStart, which is why the handlers allow for null.
    /// </summary>
    private LxHomeLocationsPanelData? _panelData;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => (" placesHome", "places");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    private static LxLibraryView Library => Resources.Library;
    private static LxHomeLocationsPanel Panel => Library.LocationsPanel;

    /// <summary>Lets the levels screen above leave through a tab of the nav bar, once it has gone.</summary>
    public void PressTab(NavigationTab tab)
    {
        switch (tab)
        {
            case NavigationTab.Home:
                OnHomeButtonClicked();
                break;
            case NavigationTab.Shop:
                OnShopButtonClicked();
                break;
            case NavigationTab.Teams:
                OnTeamsButtonClicked();
                break;
            case NavigationTab.Competitions:
                OnCompetitionsButtonClicked();
                break;
            // Takes the library tab and any tab not named above.
            default:
                OnLibraryButtonClicked();
                break;
        }
    }

    /// <summary>Leaves home for the level that the pre-game dialog over the levels screen confirmed.</summary>
    public void LeaveForPuzzle() => StartNextState<LxStateHomeExit>();

    /// <summary>The coins and hearts counters open the shop and the hearts dialogs, on either places screen.</summary>
    public static void BindCounters(ClickBindings clicks, VtState opener, Action<VtState, object?> push)
    {
        // The caller passes its own way to push, as this static method serves both places screens.
        // A null payload, as for the hearts, means that there is none to set.
        clicks.Bind(
            View.CoinsWidget.Button,
            () =>
                push(
                    opener.Get<LxStateShopDialog>(),
                    new LxStateShopDialog.LxShopPayload(
                        "coinsTap",
                        View.Layers,
                        LxShopDisplayType.Default,
                        0,
                        null,
                        null
                    )
                )
        );
        clicks.Bind(
            View.HeartsWidget.Button,
            () =>
            {
                View.HeartsWidget.UpdateFromPlayerData();
                push(
                    opener.GetHeartsCounterDialogState<
                        LxStateGenericHeartsFullPopup,
                        LxStateGenericRefillHeartsDialog
                    >(),
                    null
                );
            }
        );
    }

    /// <summary>Set by the hall's door, which the places come through with their entrance.</summary>
    public bool ThroughHall { get; set; }

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryLocations));
        base.OnStart(previous);
        var unlocked = Player.MainPath.UnlockedLevelIndex;
        _panelData = new LxHomeLocationsPanelData(App.Configs.GetLocationList(), unlocked);
        // A negative index means that no location was found for the unlocked level; the first one
        // is then in focus.
        var focus = _panelData.FindLocationIndex(unlocked) is var found and >= 0 ? found : 0;

        Panel.Show(true);
        Panel.Init(App, App.AddressablesManager.LocationAssets, _panelData, focus);
        Panel.Refresh();
        Panel.RegisterAllInteractables();
        // Hooked after Init, so a page change made by Init goes unheard. The direct call to
        // OnCurrentPageIndexChanged below sets the first title instead.
        Panel.LocationNodeClicked += OnLocationButtonClicked;
        var pages = Panel.SwipingPagesPanel;
        pages.SwipingAnimationStarted += OnSwipingStarted;
        pages.SwipingAnimationEnded += OnSwipingEnded;
        pages.CurrentPageIndexChanged += OnCurrentPageIndexChanged;
        Clicks.Bind(Panel.PageSelectorButton, OnPageSelectorButtonClicked);
        Clicks.Bind(Panel.CloseButton, () => OnExitButtonClicked().Forget(), soundsItself: true);
        BindCounters(Clicks, this, (state, payload) => Push(state, payload));
        View.Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);

        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        OnCurrentPageIndexChanged(Panel.CurrentPageIndex);
        if (ThroughHall)
            TransitionInAsync().Forget();
    }

    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        // The answer is not needed: what must happen after the fade, opening the panel to input
        // included, lies in the step itself.
        _afterFade.Resume();
    }

    protected override void OnStop(VtState? next)
    {
        // Cleared on each stop, so that the entrance plays only when it is asked for anew.
        ThroughHall = false;
        _afterFade.Drop();
        base.OnStop(next);
        // The panel belongs to the shared resources and outlives this stop. A handler left on it
        // would run twice after the next OnStart.
        Panel.LocationNodeClicked -= OnLocationButtonClicked;
        var pages = Panel.SwipingPagesPanel;
        pages.SwipingAnimationStarted -= OnSwipingStarted;
        pages.SwipingAnimationEnded -= OnSwipingEnded;
        pages.CurrentPageIndexChanged -= OnCurrentPageIndexChanged;
        // The cards stay visible for the two states named here, and the entrance panel stays for
        // the state that leads back to the hall; any other next state finds both hidden.
        if (next is not (LxStateLibraryUserInput or LxStateTutorialLibraryBookOpenDialogCheck))
            Panel.Show(false);
        if (next is not LxStateLibraryEnter)
            Library.EntrancePanel.Show(false);
    }

    private void Push(VtState state, object? payload)
    {
        // The payload is set on the state machine before the push, since PushModal is given the
        // state alone.
        if (payload is not null)
            StateMachine.SetPayload(payload);
        PushModal(state);
    }

    private async Task TransitionInAsync()
    {
        // Input is shut for the length of the entrance and opened by the step below. Under a
        // dialog that step waits, so the panel opens only when the dialog has closed.
        Panel.Interactable(false);
        await Panel.InTransition.TryPlayAsync();
        _afterFade.Take(
            this,
            IsOnTop,
            () =>
            {
                Library.EntrancePanel.Show(false);
                Panel.Interactable(true);
            }
        );
    }

    /// <summary>
    /// Shut until the swipe has ended, so that no card is tapped while the pages move.
    /// </summary>
    private void OnSwipingStarted(LxSwipingAnimationArgs args) => Panel.Interactable(false);

    private void OnSwipingEnded(LxSwipingAnimationArgs args) => Panel.Interactable(true);

    private void OnCurrentPageIndexChanged(int pageIndex)
    {
        // A page index out of range or a page without levels leaves the title as it was. A page
        // that starts at index 20 with 20 levels reads "Levels 21 - 40": the start gains one, and
        // the end, 20 + 20, is already the last level's number.
        if (_panelData?.Pages.ElementAtOrDefault(pageIndex) is { LevelsCount: > 0 } page)
            Panel.NavigationPanel.SetTitle(
                string.Format("Levels {0} - {1}", page.StartLevelIndex + 1, page.StartLevelIndex + page.LevelsCount)
            );
    }

    private void OnLocationButtonClicked(LxLocationNode node)
    {
        // Drops a tap that arrives while a dialog lies over the screen.
        if (!IsOnTop)
            return;
        if (!node.Unlocked)
        {
            PlaySound(LxSoundId.TooltipClicked);
            View.TooltipLayer.Display(node.Button, LockedTooltip, TooltipOffset, shouldSplitChars: true);
            return;
        }
        PlaySound(LxSoundId.TapLocation);
        // A loaded card opens at once. One still loading opens a waiting dialog if there is a
        // connection, which asks the card's IsLoaded through the delegate, and the offline dialog
        // if there is none.
        if (node.IsLoaded)
            ExitToLevelsTab(node.LocationIndex).Forget();
        else if (App.InternetConnectivityService.Connected())
            AskAsync<LxStateWaitForAssetLoading<object?>.ExitPayload>(
                    Get<LxStateWaitForAssetLoading<object?>>(),
                    waited => OpenLoadedLocation(waited.IsLoadingFinished, node.LocationIndex),
                    new LxStateWaitForAssetLoading<object?>.EnterPayload(
                        new DelegateLoadingWrapperHandle(() => node.IsLoaded),
                        null
                    )
                )
                .Forget();
        else
            PushModal<LxStateHomeOfflineDialog>();
    }

    private bool OpenLoadedLocation(bool loaded, int locationIndex)
    {
        // If the wait ended without the location being loaded, the player stays on the cards.
        if (loaded)
            ExitToLevelsTab(locationIndex).Forget();
        return loaded;
    }

    private async Task ExitToLevelsTab(int locationIndex)
    {
        // An index outside the list gives an empty name instead of an exception.
        var name = _panelData?.Locations.ElementAtOrDefault(locationIndex).Config?.NameText ?? "";
        // Stored before the levels screen is pushed, because that screen reads the chosen location
        // from here when it starts.
        var logic = App.GlobalLogic;
        (logic.SelectedLocationIndex, logic.SelectedLocationName) = (locationIndex, name);
        LxAnalytics.TrackHomePlaceClicked(locationIndex);
        Panel.Interactable(false);
        await Panel.OutToLevels.TryPlayAsync();
        _afterFade.Take(this, IsOnTop, () => OpenLevelsAsync().Forget());
    }

    private async Task OpenLevelsAsync()
    {
        // Resumes once the levels screen has closed. The cards come back only if this screen is
        // then on top.
        await PushModalAsync(Get<LxStateLibraryLevels>());
        if (!IsOnTop)
            return;
        Panel.Show(true);
        Panel.Interactable(true);
        Panel.InFromLevels.TryPlayAsync().Forget();
    }

    private void OnPageSelectorButtonClicked()
    {
        if (_panelData is not { } data)
            return;
        // Each entry carries its page index as payload, which ChoosePageAsync reads back, so the
        // label serves for display only.
        var entries = data
            .Pages.Select(page => new LxPageSelectorEntry.Data(
                string.Format("{0} - {1}", page.StartLevelIndex + 1, page.StartLevelIndex + page.LevelsCount),
                page.PageIndex == Panel.CurrentPageIndex,
                null,
                page.PageIndex
            ))
            .ToList();
        var current = data.Pages.ElementAtOrDefault(Panel.CurrentPageIndex);
        var title = string.Format(
            "Levels {0} - {1}",
            current.StartLevelIndex + 1,
            current.StartLevelIndex + current.LevelsCount
        );
        ChoosePageAsync(new LxStatePageSelectorDialog.EnterPayload(title, entries)).Forget();
    }

    private async Task ChoosePageAsync(LxStatePageSelectorDialog.EnterPayload entries)
    {
        // The page changes only if the dialog returned an entry with a page index and this screen
        // is on top again; a dialog closed without a choice leaves the page as it is.
        if (
            await PushModalAsync(Get<LxStatePageSelectorDialog>(), entries)
                is LxStatePageSelectorDialog.ExitPayload { Selected.Payload: int page }
            && IsOnTop
        )
            Panel.JumpToPage(page);
    }

    private async Task OnExitButtonClicked()
    {
        PlaySound(LxSoundId.LibraryNavigationClick);
        // Shown before the cards leave, so that the entrance is already there during their
        // animation. OnStop keeps it visible for LxStateLibraryEnter.
        Library.EntrancePanel.Show(true);
        Panel.Interactable(false);
        await Panel.OutTransition.TryPlayAsync();
        // If a dialog opened during the animation, the change of state waits for it to close.
        _afterFade.Take(this, IsOnTop, StartNextState<LxStateLibraryEnter>);
    }
}
