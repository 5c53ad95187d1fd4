namespace LexmoorSolitaire;

/// <summary>The rolled contents of a chest.</summary>
public sealed record LxDailyChallengeTaskReward(
    Dictionary<CurrencyRewardType, int> ConsumableRewards,
    int BrillianceReward,
    string ChestID
);
