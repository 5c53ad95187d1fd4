namespace LexmoorPrototype;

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
