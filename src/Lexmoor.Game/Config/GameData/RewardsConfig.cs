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
