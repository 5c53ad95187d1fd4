namespace Corvane.AdMediation;

/// <summary>Tells when the server's answer to the library's query may have changed.</summary>
public interface IRemoteConfigMonitor
{
    event Action<AttributionInfo>? AttributionChanged;
    event Action? ConfigsNeedRefresh;

    /// <summary>Whether the platform uses the answer to any query yet, and so has enrolled the player.</summary>
    bool RemoteConfigHasAlreadyBeenQueried { get; }
}
