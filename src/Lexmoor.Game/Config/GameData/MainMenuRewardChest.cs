namespace LexmoorSolitaire;

/// <summary>A chest of the main menu and the background and memento that it unlocks.</summary>
public sealed record MainMenuRewardChest(
    string Id,
    int StarsRequired,
    int RewardCoins,
    LocationId SceneBackgroundToUnlock,
    MementoId MementoToUnlock
);
