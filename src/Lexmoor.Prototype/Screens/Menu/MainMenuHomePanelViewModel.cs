namespace LexmoorPrototype;

/// <summary>The home panel's view model: the level reached and the star chest on the way.</summary>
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

    /// <summary>A chest short of stars says how many more it needs; one whose stars are in does nothing.</summary>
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
        }
    }
}
