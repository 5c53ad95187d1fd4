namespace LexmoorSolitaire;

/// <summary>The base of every state that shows the nav bar: it leaves for the tab that the player taps.</summary>
public abstract class LxStateHomeInputGroup : LxStateHomeGroup
{
    private static readonly Vector2 TooltipOffset = new(0, 50);

    /// <summary>Asks the home input to show the league results on arrival.</summary>
    public readonly record struct ShowLeagueResultOnHomeEnterPayload(bool ShowLeagueResults);

    /// <summary>The buttons hooked until the state stops. They wait while a dialog is open, even one that covers nothing.</summary>
    protected ClickBindings Clicks => field ??= new ClickBindings(() => IsOnTop);

    private static LxHomeNavBar NavBar => View.NavBar;

    /// <summary>True for the screen of a tab of the nav bar, from which home comes back with the tab's animation.</summary>
    protected virtual bool IsTabScreen => false;

    protected virtual bool BlockBannerAds() => false;

    /// <summary>Whether the leagues tab slides in when this screen hands over to it, as it does from the other tabs of
    /// the nav bar.</summary>
    protected virtual bool LeaguesSlideIn => false;

    protected virtual void TryCheckTutorial() { }

    protected override void OnStart(VtState? previous)
    {
        NavBar.RegisterAllInteractables();
        NavBar.Interactable(true);
        Clicks.Bind(NavBar.LibraryButton, OnLibraryButtonClicked, soundsItself: true);
        Clicks.Bind(NavBar.HomeButton, OnHomeButtonClicked, soundsItself: true);
        Clicks.Bind(NavBar.ShopButton, OnShopButtonClicked, soundsItself: true);
        Clicks.Bind(NavBar.TeamsButton, OnTeamsButtonClicked, soundsItself: true);
        Clicks.Bind(NavBar.CompetitionsButton, OnCompetitionsButtonClicked, soundsItself: true);

        NavBar.LibraryCallout.SetActive(Player.Library.HasLibraryInteractions);
        NavBar.UpdateStorePip(Player.Metagame.NumWheelSpinsAvailable);
        App.AdManager?.BlockBanners = BlockBannerAds();
        NavBar.ShowUnlockedTabs();
        View.RewardedVideoWidget.SetActiveObj(LxGameFeature.HomeScreenRewardedVideo.IsEnabled());
        UpdateCommunityButtonState();
    }

    protected override void OnStop(VtState? next)
    {
        NavBar.Interactable(false);
        Clicks.Clear();
    }

    protected override void OnPause(VtState next)
    {
        View.Interactable(false);
        NavBar.Interactable(false);
    }

    // The screen answers again once a dialog that nothing awaited has gone, or once a wait lets its answer pass.
    protected override void OnModalClosed(VtState modal)
    {
        View.Interactable(true);
        NavBar.Interactable(true);
        UpdateCommunityButtonState();
    }

    /// <summary>Opens a dialog and does what its answer asks for. When <paramref name="follow"/> finds nothing to do,
    /// the state carries on as it does after any dialog (<see cref="OnModalClosed"/>).</summary>
    protected async Task AskAsync<TAnswer>(VtState dialog, Func<TAnswer?, bool> follow, object? enterPayload = null)
    {
        var answer = await PushModalAsync(dialog, enterPayload);
        if (!follow(answer is TAnswer typed ? typed : default))
            OnModalClosed(dialog);
    }

    protected Task AskAsync<TDialog, TAnswer>(Func<TAnswer?, bool> follow, object? enterPayload = null)
        where TDialog : VtState, new() => AskAsync(Get<TDialog>(), follow, enterPayload);

    /// <summary>Opens the piggy bank as every way to it does: the screen becomes the bank's, so that a step waiting for
    /// the player to open it can end, and then the dialog opens. Home's tutorial check puts the screen back on the
    /// player's return, as it does after every dialog.</summary>
    protected void OpenPiggyBank(ILxTutorialState host, LxStateHomePiggyBankDialog dialog)
    {
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuPiggyBank;
        App.Tutorials.CheckNextTutorialStep(host, null, View.Layers, TutorialGroup.Home);
        PushModal(dialog);
    }

    protected static void UpdateCommunityButtonState() =>
        View.ShowCommunityButton(App.GlobalLogic.ShouldShowJoinCommunityButton());

    protected void OnLibraryButtonClicked() =>
        OnTabClicked(NavigationTab.Library, NavBar.LibraryButton, ExitToLibraryTab);

    protected void OnHomeButtonClicked() => OnTabClicked(NavigationTab.Home, NavBar.HomeButton, ExitToHomeTab);

    protected void OnShopButtonClicked() => OnTabClicked(NavigationTab.Shop, NavBar.ShopButton, ExitToShopTab);

    protected void OnTeamsButtonClicked() => OnTabClicked(NavigationTab.Teams, NavBar.TeamsButton, ExitToTeamsTab);

    protected void OnCompetitionsButtonClicked() =>
        OnTabClicked(NavigationTab.Competitions, NavBar.CompetitionsButton, ExitToCompetitionsTab);

    protected void ExitToLibraryTab()
    {
        View.Show(false);
        var check = Get<LxStateTutorialLibraryEnterCheck>();
        var hall = Get<LxStateLibraryEnter>();
        hall.FromHome = true;
        check.NextState = hall;
        StartNextState(check);
    }

    protected void ExitToHomeTab()
    {
        View.Show(true);
        var home = Get<LxStateHomeUserInput>();
        home.FromTab = IsTabScreen;
        StartNextState(home);
    }

    protected void ExitToShopTab()
    {
        View.Show(false);
        StartWithPayload<LxStateTutorialShopEnterCheck>(Get<LxStateShopEnter>());
    }

    /// <summary>Follows the card backs dialog: its shop button leads past the shop's tutorial check.</summary>
    protected bool FollowCardBacks(bool toShop)
    {
        if (toShop)
            ExitToShopFromCardBacks();
        return toShop;
    }

    private static bool IsNextLevelAvailableLocally() => App.GlobalLogic.IsNextLevelAvailableLocally();

    /// <summary>Follows the daily word dialog: its Play button starts the next level.</summary>
    protected bool FollowDailyWord(bool play)
    {
        if (play)
            PlayUnlockedLevel();
        return play;
    }

    protected void PlayUnlockedLevel() => StartPuzzleOrWaitForLoading(Player.MainPath.UnlockedLevelIndex);

    private void StartPuzzleOrWaitForLoading(int levelIndex)
    {
        if (IsNextLevelAvailableLocally())
            ExitToStartPuzzleDialog(levelIndex);
        else
            ExitToWaitForLoading(levelIndex);
    }

    private void ExitToStartPuzzleDialog(int levelIndex)
    {
        App.GlobalLogic.SelectedLocationIndex = -1;
        App.GlobalLogic.SelectedLocationName = null;
        Player.MainPath.SetActiveLevelIndex(levelIndex);
        View.HeartsWidget.UpdateFromPlayerData();
        VtState preGame = App.GlobalLogic.IsNextLevelPvBMode()
            ? Get<LxStatePvBPreGameDialog>()
            : Get<LxStatePreGameDialog>();
        AskAsync<bool>(preGame, FollowPreGame).Forget();
    }

    private bool FollowPreGame(bool play)
    {
        if (play)
            StartNextState<LxStateHomeExit>();
        return play;
    }

    private void ExitToWaitForLoading(int levelIndex) =>
        AskAsync<LxStateWaitForAssetLoading<int>, LxStateWaitForAssetLoading<int>.ExitPayload>(
                FollowLoading,
                new LxStateWaitForAssetLoading<int>.EnterPayload(
                    new DelegateLoadingWrapperHandle(IsNextLevelAvailableLocally),
                    levelIndex
                )
            )
            .Forget();

    private bool FollowLoading(LxStateWaitForAssetLoading<int>.ExitPayload loading)
    {
        if (loading.IsLoadingFinished)
            StartPuzzleOrWaitForLoading(loading.ContextObject);
        return loading.IsLoadingFinished;
    }

    protected void ExitToShopFromCardBacks()
    {
        NavBar.SelectTab(NavigationTab.Shop);
        View.Show(false);
        StartNextState<LxStateShopEnter>();
    }

    protected void ExitToTeamsTab()
    {
        View.Show(false);
        StartNextState<LxStateTeamsEnter>();
    }

    protected void ExitToCompetitionsTab()
    {
        View.Show(false);
        var leagues = Get<LxStateHomeCompetitionsTab>();
        leagues.SlideIn = LeaguesSlideIn;
        StartNextState(leagues);
    }

    private static void OnTabClicked(NavigationTab tab, LxButton button, Action exit)
    {
        var isTeams = tab == NavigationTab.Teams;
        if (NavBar.CurrentTab == tab)
        {
            PlaySound(LxSoundId.TooltipClicked);
            View.TooltipLayer.Display(
                button,
                $"You're already on the <b>{tab}</b> screen!",
                TooltipOffset,
                shouldSplitChars: true
            );
        }
        else
            PlaySound(isTeams ? LxSoundId.PlayerStatsButton : LxSoundId.SwishShort);

        if (!isTeams)
            LxAnalytics.TrackNavigationTabClicked(NavBar.CurrentTab, tab);
        if (NavBar.SelectTab(tab))
            exit();
    }
}
