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

/// <summary>An event's token on each platform.</summary>
[Synchronized]
public abstract class LxAttributionEvent : VtConfig
{
    [Synchronized, SerializeAs("androidCode")]
    public string AndroidCode = "";

    [Synchronized, SerializeAs("iOSCode")]
    public string IOSCode = "";

    /// <summary>The token of the platform that the game runs as.</summary>
    public string Token =>
        VtDebug.IsAndroid ? AndroidCode
        : VtDebug.IsIos ? IOSCode
        : "";
}

/// <summary>Sent when the player completes one particular level number of the main path.</summary>
[Synchronized]
public sealed class LevelCompleteEvent : LxAttributionEvent
{
    [Synchronized, SerializeAs("level")]
    public int Level;

    [Synchronized, SerializeAs("eventId")]
    public string EventId = "";
}

/// <summary>Sent when the player's total ad revenue first reaches an amount.</summary>
[Synchronized]
public sealed class AdRevenueThreshold : LxAttributionEvent
{
    [Synchronized, SerializeAs("amount")]
    public double Amount;
}

/// <summary>Sent for every completed level.</summary>
[Synchronized]
public sealed class TapJoyLevelCompleteEvent : LxAttributionEvent;
