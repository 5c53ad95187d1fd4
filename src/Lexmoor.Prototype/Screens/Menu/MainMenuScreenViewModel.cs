namespace LexmoorPrototype;

/// <summary>
/// The main menu's view model: the tab that the screen state names, tabs by code, and the view models of its panels,
/// each bound to the prototype's services when the menu is.
/// </summary>
public sealed class MainMenuScreenViewModel : LXVViewModel
{
    public MainMenuHomePanelViewModel HomePanelViewModel { get; } = new();
    public MainMenuSettingsScreenViewModel SettingsPanelViewModel { get; } = new();
    public LibraryLostWordsScreenViewModel LibraryPanelViewModel { get; } = new();

    public UIStateContextMainMenuTab TabContext =>
        (StateContext as UIStateContextConfig)?.MainMenuTab ?? UIStateContextMainMenuTab.Home;
    public bool LibraryEnabled => Persist.Metagame.FeatureEnabled(GameFeature.Library);

    protected override void OnBind()
    {
        LibraryPanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
        HomePanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
        HomePanelViewModel.LevelListViewModel = new LevelListViewModel(
            Persist.MainPath,
            UIManager,
            Engine.Config.Levels
        );
        SettingsPanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
    }

    public void OnShown() => TutorialManager.CheckNextTutorialStep();

    public void OnNavBarSelectionMade(UIStateContextMainMenuTab tab)
    {
        switch (tab)
        {
            case UIStateContextMainMenuTab.Home:
                Transition(TransitionCode.MainMenu);
                break;
            case UIStateContextMainMenuTab.Library:
                Transition(TransitionCode.MainMenuLibrary);
                TutorialManager.CheckNextTutorialStep();
                break;
            case UIStateContextMainMenuTab.Settings:
                Transition(TransitionCode.MainMenuSettings);
                break;
        }
    }
}

/// <summary>The home panel's view model: the level reached, the star chest on the way, and the prize wheel.</summary>
public sealed class MainMenuHomePanelViewModel : LXVViewModel
{
    public LevelListViewModel? LevelListViewModel { get; set; }

    public string PlayButtonText => $"Level {Persist.MainPath.UnlockedLevelIndex + 1}";

    public LxConsumableItemSaveController Stars => Persist.Inventory.Stars;
    public int StarsEarnedForCurrentChest => Stars.VisualAmount;

    private MainMenuRewardChest? CurrentChest =>
        Config.RewardsConfig.TryGetMainMenuRewardChest(Persist.Metagame.CurrentMainMenuRewardChestIndex, out var chest)
            ? chest
            : null;

    public bool HasCurrentStarChest => CurrentChest is not null;
    public int StarsNeededForCurrentChest => CurrentChest?.StarsRequired ?? -1;

    protected override void OnBind() { }

    /// <summary>Opens the pre-game screen of the level reached.</summary>
    public void OnPlay() =>
        Transition(
            TransitionCode.PreGameScreen,
            new PreGameScreenTransitionContext(LevelManager.ClampLevel(Persist.MainPath.UnlockedLevelIndex))
        );

    public void OnPrizeWheel() => Transition(TransitionCode.PrizeWheel);

    /// <summary>Opens the chest once its stars are in: its coins, and a new place for the backdrop.</summary>
    public void OnStarChestClicked()
    {
        if (CurrentChest is not { } chest)
            return;
        var needed = chest.StarsRequired;
        if (Stars.VisualAmount < needed)
        {
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext(
                    "Need More Stars",
                    $"Earn just {needed - Stars.VisualAmount} more stars to open this chest!",
                    "Will do!",
                    Image: Art.Star
                )
            );
            return;
        }
        Persist.Metagame.ClaimRewardChest(Persist.Inventory, new LxRewardChestConfig { Cost = needed });
        Persist.Metagame.UnlockBackground(chest.SceneBackgroundToUnlock);
        Persist.Inventory.Coins.Add(chest.RewardCoins, chest.RewardCoins, "main_menu.star_chest");
        Transition(
            TransitionCode.RewardChestSequence,
            new GameVictoryRewardChestSequenceTransitionContext(
                LevelManager.ClampLevel(Persist.MainPath.UnlockedLevelIndex),
                0,
                0,
                chest.RewardCoins,
                [],
                [],
                [],
                null,
                chest
            )
        );
    }
}

/// <summary>The settings panel's view model: music and sound, and the how-to-play screen.</summary>
public sealed class MainMenuSettingsScreenViewModel : LXVViewModel
{
    protected override void OnBind() { }

    public void InitMusicButton(MusicButton button) => button.Init(Persist.AppSettings);

    public void InitSoundButton(SoundButton button) => button.Init(Persist.AppSettings);

    public void ShowTips() => Transition(TransitionCode.GameExplanation);
}
