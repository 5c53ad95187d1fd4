namespace LexmoorSolitaire;

/// <summary>The gift for a player who returns after a long absence.</summary>
[Synchronized]
public sealed class LxWelcomeBackConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxWelcomeBackConfig>("welcome_back");

    [Synchronized]
    public bool ShouldAwaitRemoteConfigIfLapsed;

    /// <summary>The gift is only given while this is true.</summary>
    [Synchronized]
    public bool UserIsInRewardPeriod;

    /// <summary>The absence after which a player counts as lapsed, and the least time between two gifts.</summary>
    [Synchronized]
    public int LapsePeriodMinutes = 20160;

    [Synchronized]
    public int RewardPeriodMinutes = 10080;

    [Synchronized]
    public int NotificationBufferMinutes = 60;

    /// <summary>The bundle, in the products document, whose contents are the gift.</summary>
    [Synchronized]
    public string? RewardProductId;
}
