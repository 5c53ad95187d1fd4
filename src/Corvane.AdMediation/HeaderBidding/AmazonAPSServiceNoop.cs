/*
 * Returns a completed task for every request and ignores the arguments, so callers that await a
 * bid go straight on.
 */
namespace Corvane.AdMediation;

/// <summary>Leaves header bidding off.</summary>
public sealed class AmazonAPSServiceNoop : IAmazonAPSService
{
    public Task TryLoadingAPSAd(
        AdType adType,
        string adUnitId,
        string? amazonSlotId,
        string? amazonAPSAppId,
        bool isTablet,
        DebugConfig.DebugAmazonAPS? debugConfig,
        CancellationToken token
    ) => Task.CompletedTask;
}
