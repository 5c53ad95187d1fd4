namespace LexmoorSolitaire;

/// <summary>How often a player must have seen each celebration before a tap may skip it.</summary>
[Synchronized]
public sealed class LxTapToSkipConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxTapToSkipConfig>("tap_to_skip");

    /// <summary>From this unlocked level index on, skipping is allowed whatever the other counters say.</summary>
    [Synchronized]
    public int FullUnlockLevel;

    [Synchronized]
    public int DailyChallengesViewed;

    [Synchronized]
    public int BookUnlocksViewed;

    [Synchronized]
    public int LostWordsViewed;

    [Synchronized]
    public int LocationsCompleted;

    [Synchronized]
    public int VictorySequences;

    [Synchronized]
    public int LeaderboardsViewed;

    [Synchronized]
    public int ChestRewardViewed;
}
