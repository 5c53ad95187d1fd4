namespace LexmoorSolitaire;

/// <summary>What the pockets of the prize wheel hold.</summary>
[Synchronized]
public sealed class LxDailySpinnerConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxDailySpinnerConfig>("spinner_rewards");

    public const int NumSpinRewardSets = 2;

    /// <summary>The pockets of the day's first spin.</summary>
    [Synchronized]
    public LxSpinnerReward[] Rewards = [];

    /// <summary>The pockets of every further spin.</summary>
    [Synchronized]
    public LxSpinnerReward[] Spin2Rewards = [];

    public LxSpinnerReward? GetReward(int spinCount, LxSpinnerPocket pocket) =>
        Array.Find(spinCount < 1 ? Rewards : Spin2Rewards, reward => reward.SpinnerPocket == pocket);
}
