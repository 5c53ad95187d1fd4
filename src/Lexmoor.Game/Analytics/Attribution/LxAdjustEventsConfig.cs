namespace LexmoorSolitaire;

/// <summary>The moments of play that are reported to the attribution service, with the service's token for each.</summary>
[Synchronized]
public sealed class LxAdjustEventsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxAdjustEventsConfig>("attribution_events");

    [Synchronized, SerializeAs("levelCompleteEvents")]
    public LevelCompleteEvent[] LevelCompleteEvents = [];

    [Synchronized, SerializeAs("adRevenueThresholds")]
    public AdRevenueThreshold[] AdRevenueThresholds = [];

    [Synchronized, SerializeAs("tapJoyLevelCompleteEvent")]
    public TapJoyLevelCompleteEvent? TapJoyLevelCompleteEvent;
}
