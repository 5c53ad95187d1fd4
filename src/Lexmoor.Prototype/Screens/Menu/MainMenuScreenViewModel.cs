namespace LexmoorPrototype;

/// <summary>The main menu's view model: tabs by code, levels by the pre-game screen, the wheel and the star chest.</summary>
public sealed class MainMenuScreenViewModel : LXVViewModel
{
    public UIStateContextMainMenuTab Tab =>
        (StateContext as UIStateContextConfig)?.MainMenuTab ?? UIStateContextMainMenuTab.Home;
    public int NumLevels => LevelManager.NumLevels;
    public int CurrentLevel => LevelManager.ClampLevel(Persist.MainPath.UnlockedLevelIndex);
    public bool MusicOn => Persist.AppSettings.MusicOn;
    public bool SoundOn => Persist.AppSettings.SoundOn;
    public IReadOnlyList<LxLibraryBookRuntime> Books =>
        Engine.LostWordsManager.Books.Where(book => book.Id.StartsWith("lb_", StringComparison.Ordinal)).ToList();

    private MainMenuRewardChest? Chest =>
        Config.RewardsConfig.TryGetMainMenuRewardChest(Persist.Metagame.CurrentMainMenuRewardChestIndex, out var chest)
            ? chest
            : null;

    public bool ChestReady => Chest is { } chest && Persist.Inventory.Stars.Current >= chest.StarsRequired;

    public string ChestText =>
        Chest is { } chest
            ? $"Star chest: {Math.Min(Persist.Inventory.Stars.Current, chest.StarsRequired)} of {chest.StarsRequired} stars"
            : "Every star chest is open";

    protected override void OnBind()
    {
        if (Tab == UIStateContextMainMenuTab.Library && !Engine.LostWordsManager.PlayerHasVisitedLibrary)
            Engine.LostWordsManager.SetPlayerHasVisitedLibrary();
        TutorialManager.CheckNextTutorialStep();
    }

    public int StarsFor(int level) => Persist.MainPath.GetStarsEarnedForLevel(level);

    public bool IsUnlocked(string bookId) => Engine.LostWordsManager.GetBookState(bookId) != LxLostWordBookState.Locked;

    public bool HasWordToCollect(string bookId) => Engine.LostWordsManager.BookHasWordToCollect(bookId);

    public void OnLevelClicked(int level) =>
        Transition(TransitionCode.PreGameScreen, new PreGameScreenTransitionContext(level));

    public void OnHomeTab() => Transition(TransitionCode.MainMenu);

    public void OnLibraryTab() => Transition(TransitionCode.MainMenuLibrary);

    public void OnSettingsTab() => Transition(TransitionCode.MainMenuSettings);

    public void OnPrizeWheel() => Transition(TransitionCode.PrizeWheel);

    public void OnTips() => Transition(TransitionCode.GameExplanation);

    public void OnBookClicked(string bookId) =>
        Transition(TransitionCode.OpenBook, new OpenBookTransitionContext(bookId));

    public void SetMusic(bool on) => LxAudioLocator.AudioController.SetMusicOn(on, notifyListeners: true);

    public void SetSound(bool on) => LxAudioLocator.AudioController.SetSoundOn(on, notifyListeners: true);

    /// <summary>Opens the star chest once enough stars are in: its coins, and a new place for the backdrop.</summary>
    public void OnStarChest()
    {
        if (Chest is not { } chest)
            return;
        if (!ChestReady)
        {
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext(
                    "Star chest",
                    $"Earn just {chest.StarsRequired - Persist.Inventory.Stars.Current} more stars to open this chest!",
                    "Will do!",
                    Image: Art.Chest
                )
            );
            return;
        }
        Persist.Metagame.ClaimRewardChest(Persist.Inventory, new LxRewardChestConfig { Cost = chest.StarsRequired });
        Persist.Metagame.UnlockBackground(chest.SceneBackgroundToUnlock);
        Persist.Inventory.Coins.Add(chest.RewardCoins, chest.RewardCoins, "main_menu.star_chest");
        Transition(
            TransitionCode.RewardChestSequence,
            new GameVictoryRewardChestSequenceTransitionContext(
                CurrentLevel,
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
