using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>Tells where the player is now, and where they were when a privacy flow last completed.</summary>
public interface IRegionManager
{
    string CurrentDeviceCountryCode { get; }

    /// <summary>Null until the region service has answered in this run.</summary>
    RegionInfo? LastDeterminedServerRegionInfo { get; }

    Task<RegionInfo> DetermineRegion(CancellationToken cancellationToken);
    bool TryGetCachedRegion([NotNullWhen(true)] out RegionInfo? regionInfo);
    void CacheRegion(RegionInfo regionInfo);
}
