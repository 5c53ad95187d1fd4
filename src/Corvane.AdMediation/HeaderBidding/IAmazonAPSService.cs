namespace Corvane.AdMediation;

/// <summary>Brings a second source of demand to an ad unit before it is filled; it never fails a fill.</summary>
public interface IAmazonAPSService
{
    Task TryLoadingAPSAd(
        AdType adType,
        string adUnitId,
        string? amazonSlotId,
        string? amazonAPSAppId,
        bool isTablet,
        DebugConfig.DebugAmazonAPS? debugConfig,
        CancellationToken token
    );
}
