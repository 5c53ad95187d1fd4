/*
 * Tests the config's sections in the order V3, V2_1, V2_0 and builds the manager for the first one
 * present, so a config holding both V3 and V2_0 yields V3. With none present the result is null,
 * which FillManagerMax takes as filling without floors.
 */
namespace Corvane.AdMediation;

/// <summary>Picks the newest kind of bid-floor manager that is configured.</summary>
public static class BidFloorFactory
{
    public static IBidFloorManager? CreateBidFloorManager(
        MaxAdsServiceConfig config,
        IRemoteConfigProvider remoteConfigProvider
    ) =>
        config switch
        {
            { BidFloorManagerV3Config: { } v3 } => new BidFloorManagerV3(v3, remoteConfigProvider),
            { BidFloorManagerV2_1Config: { } v21 } => new BidFloorManagerV2_1(v21, new PlayerPrefsWrapper()),
            { BidFloorManagerConfig: { } v20 } => new BidFloorManagerV2_0(v20),
            _ => null,
        };
}
