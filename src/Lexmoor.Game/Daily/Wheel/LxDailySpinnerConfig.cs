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

/// <summary>A pocket of the prize wheel.</summary>
public enum LxSpinnerPocket
{
    None,
    Coins1,
    Coins2,
    Coins3,
    Coins4,
    Coins5,
    Coins6,
    Coins7,
    Booster1,
    Booster2,
    Booster3,
}

/// <summary>The prize in one pocket and the weight of landing on it.</summary>
[Synchronized]
public sealed class LxSpinnerReward : VtConfig
{
    [Synchronized]
    public LxSpinnerPocket SpinnerPocket;

    [Synchronized]
    public CurrencyRewardType Type;

    [Synchronized]
    public float Weight;

    [Synchronized, SerializeAs("Amount")]
    public int BaseAmount;

    public int GetRewardAmountWithMultiplier(float multiplier) => LxRewardBonus.Apply(BaseAmount, multiplier);
}
