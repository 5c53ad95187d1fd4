using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>Joins the detected and the stored region, and applies the debug overrides to both.</summary>
internal sealed class RegionManager : IRegionManager
{
    private readonly ICachedDataManager _cache;
    private readonly IRegionDetector _detector;
    private readonly bool _forceGdpr;
    private readonly bool _forceAgeVerification;

    public RegionManager(
        IStorageService storage,
        INetworkServiceV2 network,
        IJwtService jwt,
        bool forceGdpr,
        bool forceAgeVerification
    )
        : this(
            new CachedDataManager(storage),
            new RegionDetector(new RegionDetectorEndpoint(network, jwt)),
            forceGdpr,
            forceAgeVerification
        ) { }

    public RegionManager(ICachedDataManager cache, IRegionDetector detector, bool forceGdpr, bool forceAgeVerification)
    {
        (_cache, _detector, _forceGdpr, _forceAgeVerification) = (cache, detector, forceGdpr, forceAgeVerification);
        if (forceGdpr || forceAgeVerification)
            cache.ClearCachedData();
    }

    public string CurrentDeviceCountryCode => _detector.DeviceCountryCode;
    public RegionInfo? LastDeterminedServerRegionInfo { get; private set; }

    public async Task<RegionInfo> DetermineRegion(CancellationToken cancellationToken) =>
        LastDeterminedServerRegionInfo = ApplyDebugOverrides(await _detector.DetectRegion(cancellationToken));

    public bool TryGetCachedRegion([NotNullWhen(true)] out RegionInfo? regionInfo)
    {
        regionInfo = _cache.TryLoadCachedData() is { } stored ? ApplyDebugOverrides(stored) : null;
        return regionInfo is not null;
    }

    public void CacheRegion(RegionInfo regionInfo) => _cache.SaveCachedData(regionInfo);

    private RegionInfo ApplyDebugOverrides(RegionInfo region)
    {
        if (_forceGdpr)
            CoreLog.LogWarning("[Consent] ForceGdpr is enabled — overriding GDPR to required");
        if (_forceAgeVerification)
            CoreLog.LogWarning("[Consent] ForceAgeVerification is enabled — overriding age verification to required");
        return region with
        {
            IsGDPR = region.IsGDPR || _forceGdpr,
            IsAgeRestricted = region.IsAgeRestricted || _forceAgeVerification,
        };
    }
}
