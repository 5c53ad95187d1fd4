namespace LexmoorSolitaire;

/// <summary>Places: the locations the player has reached, each opening the list of its levels to play again.</summary>
public sealed class LxStateLibraryLocations : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public const string LockedTooltip = "Beat all levels in previous locations to unlock this location";
    public static readonly Vector2 TooltipOffset = new(0, -80);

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
        var focus = _panelData.FindLocationIndex(unlocked) is var found and >= 0 ? found : 0;

        Panel.Show(true);
        Panel.Init(Player, App.AddressablesManager.LocationAssets, _panelData, focus);
        Panel.Refresh();
        Panel.RegisterAllInteractables();
        Panel.LocationNodeClicked += OnLocationButtonClicked;
        var pages = Panel.SwipingPagesPanel;
        pages.SwipingAnimationStarted += OnSwipingStarted;
        pages.SwipingAnimationEnded += OnSwipingEnded;
        pages.CurrentPageIndexChanged += OnCurrentPageIndexChanged;
        Clicks.Bind(Panel.PageSelectorButton, OnPageSelectorButtonClicked);
        Clicks.Bind(Panel.CloseButton, () => OnExitButtonClicked().Forget());
        BindCounters(Clicks, this, (state, payload) => Push(state, payload));
        View.Layers.CoinsHud.SetDisplay(CoinsHudDisplay.RightSideAlignment);

        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        OnCurrentPageIndexChanged(Panel.CurrentPageIndex);
        if (ThroughHall)
            TransitionInAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        ThroughHall = false;
        base.OnStop(next);
        Panel.LocationNodeClicked -= OnLocationButtonClicked;
        var pages = Panel.SwipingPagesPanel;
        pages.SwipingAnimationStarted -= OnSwipingStarted;
        pages.SwipingAnimationEnded -= OnSwipingEnded;
        pages.CurrentPageIndexChanged -= OnCurrentPageIndexChanged;
        if (next is not (LxStateLibraryUserInput or LxStateTutorialLibraryBookOpenDialogCheck))
            Panel.Show(false);
        if (next is not LxStateLibraryEnter)
            Library.EntrancePanel.Show(false);
    }

    private void Push(VtState state, object? payload)
    {
        if (payload is not null)
            StateMachine.SetPayload(payload);
        PushModal(state);
    }

    private async Task TransitionInAsync()
    {
        Panel.Interactable(false);
        await Panel.InTransition.TryPlayAsync();
        if (!IsOnTop)
            return;
        Library.EntrancePanel.Show(false);
        Panel.Interactable(true);
    }

    private void OnSwipingStarted(LxSwipingAnimationArgs args) => Panel.Interactable(false);

    private void OnSwipingEnded(LxSwipingAnimationArgs args) => Panel.Interactable(true);

    private void OnCurrentPageIndexChanged(int pageIndex)
    {
        if (_panelData?.Pages.ElementAtOrDefault(pageIndex) is { LevelsCount: > 0 } page)
            Panel.NavigationPanel.SetTitle(
                string.Format("Levels {0} - {1}", page.StartLevelIndex + 1, page.StartLevelIndex + page.LevelsCount)
            );
    }

    private void OnLocationButtonClicked(LxLocationNode node)
    {
        if (!IsOnTop)
            return;
        if (!node.Unlocked)
        {
            PlaySound(LxSoundId.TooltipClicked);
            View.TooltipLayer.Display(node.Button, LockedTooltip, TooltipOffset, shouldSplitChars: true);
            return;
        }
        PlaySound(LxSoundId.TapLocation);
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
        if (loaded)
            ExitToLevelsTab(locationIndex).Forget();
        return loaded;
    }

    private async Task ExitToLevelsTab(int locationIndex)
    {
        var name = _panelData?.Locations.ElementAtOrDefault(locationIndex).Config?.NameText ?? "";
        var logic = App.GlobalLogic;
        (logic.SelectedLocationIndex, logic.SelectedLocationName) = (locationIndex, name);
        LxAnalytics.TrackHomePlaceClicked(locationIndex);
        Panel.Interactable(false);
        await Panel.OutToLevels.TryPlayAsync();
        if (!IsOnTop)
            return;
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
        Library.EntrancePanel.Show(true);
        Panel.Interactable(false);
        await Panel.OutTransition.TryPlayAsync();
        if (IsOnTop)
            StartNextState<LxStateLibraryEnter>();
    }
}

/// <summary>The levels of the chosen place: any level the player has reached can be played again.</summary>
public sealed class LxStateLibraryLevels : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public static readonly string LockedLevelTooltip = "Beat previous levels to unlock Level {0}";

    private int _visit;

    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (App.GlobalLogic.SelectedLocationName ?? "", "places");

    public Button? DefaultBackButton => Panel.BackButton;

    private static LxHomeLevelsPanel Panel => Resources.Library.LevelsPanel;

    // The screen under this one, which is the game state while the levels are open.
    private LxStateLibraryLocations Places => (LxStateLibraryLocations)StateMachine.GameState!;

    protected override void OnStart(VtState? previous) => StartAsync().Forget();

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (!IsAwaitingAnswer)
            Panel.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        _visit++;
        Panel.Show(false);
        base.OnStop(next);
    }

    private async Task StartAsync()
    {
        var visit = _visit;
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryLevels));
        var logic = App.GlobalLogic;
        await Panel.UpdateForLocation(logic.SelectedLocationIndex, logic.SelectedLocationName ?? "");
        if (visit != _visit)
            return;

        Panel.Show(true);
        base.OnStart(null);
        // The nav bar's tabs start a new screen, which a modal may not do: the levels go first and the places leave.
        Clicks.Clear();
        BindTab(View.NavBar.HomeButton, NavigationTab.Home);
        BindTab(View.NavBar.ShopButton, NavigationTab.Shop);
        BindTab(View.NavBar.TeamsButton, NavigationTab.Teams);
        BindTab(View.NavBar.CompetitionsButton, NavigationTab.Competitions);
        Clicks.Bind(View.NavBar.LibraryButton, () => Places.PressTab(NavigationTab.Library));
        Clicks.Bind(Panel.BackButton, () => OnBackButtonClicked().Forget());
        foreach (var node in Panel.ActiveLevels)
        {
            foreach (var child in node.Children)
                Clicks.Bind(child.Button, () => OnLevelButtonClicked(child));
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
        View.Layers.CoinsHud.SetDisplay(CoinsHudDisplay.RightSideAlignment);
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
        if (IsOnTop)
            PopModal();
    }
}
