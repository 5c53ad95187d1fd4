using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The contents of "reward_data.json": the first prize wheel and main-menu chests.</summary>
public sealed class RewardsConfig
{
    public List<DailyGiftReward> DailyGiftRewards { get; init; } = [];
    public MainMenuRewardChest[] MainMenuRewardChests { get; init; } = [];

    /// <summary>The time from one free spin of the prize wheel to the next.</summary>
    public int DailyGiftRefreshTimeSecs { get; init; } = 22 * 60 * 60;

    public IReadOnlyList<DailyGiftReward> DailyGiftRewardsEntries => DailyGiftRewards;
    public int DailyGiftRefreshTimeInSecs => DailyGiftRefreshTimeSecs;

    public bool TryGetMainMenuRewardChest(int index, [NotNullWhen(true)] out MainMenuRewardChest? chest)
    {
        chest = index >= 0 && index < MainMenuRewardChests.Length ? MainMenuRewardChests[index] : null;
        return chest is not null;
    }
}

/// <summary>A prize of the wheel; its reward type is the text of a currency id.</summary>
public sealed record DailyGiftReward(string Id, string RewardType, int Amount, float Weight);

/// <summary>A chest of the main menu and the background and memento that it unlocks.</summary>
public sealed record MainMenuRewardChest(
    string Id,
    int StarsRequired,
    int RewardCoins,
    LocationId SceneBackgroundToUnlock,
    MementoId MementoToUnlock
);

/// <summary>A main-menu background, as saves store it.</summary>
public enum LocationId
{
    Brazil_Ipanema,
    Italy_Dolomites,
    Australia_Outback,
    Scotland_Dorrie,
    Mexico_Tulum,
}

/// <summary>The memento of a <see cref="LocationId"/>.</summary>
public enum MementoId
{
    Brazil_Ipanema,
    Italy_Dolomites,
    Australia_Outback,
    Scotland_Dorrie,
    Mexico_Tulum,
}
