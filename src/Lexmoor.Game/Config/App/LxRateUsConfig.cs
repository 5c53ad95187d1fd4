namespace LexmoorSolitaire;

/// <summary>When the player is asked to rate the game.</summary>
[Synchronized]
public sealed class LxRateUsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxRateUsConfig>("rate_us");

    [Synchronized]
    public int RateUsTimeBetweenRatingsHours = 168;

    /// <summary>The level index whose victory brings the first prompt.</summary>
    [Synchronized]
    public int RateUsTimeFirstLevelShown = 15;

    /// <summary>From this level index on, earning a memento brings the prompt too.</summary>
    [Synchronized]
    public int RateUsMinLevelBeforeShowOnNewLocation = 38;
}
