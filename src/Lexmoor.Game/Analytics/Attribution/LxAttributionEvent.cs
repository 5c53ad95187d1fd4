namespace LexmoorSolitaire;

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
