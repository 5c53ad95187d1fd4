namespace LexmoorSolitaire;

/// <summary>The video that a player may watch for more draw-pile cards.</summary>
[Synchronized]
public sealed class LxAdRewardsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxAdRewardsConfig>("ad_rewards");

    [Synchronized]
    public bool DrawPileRVEnabled;

    /// <summary>The video is offered while the level's draw pile has been refilled fewer times than this.</summary>
    [Synchronized]
    public int DrawPileRVLimit;
}
