namespace Corvane.Basework;

/// <summary>Finds the player's region, by the device's setting and by the region service.</summary>
internal interface IRegionDetector : IDisposable
{
    string DeviceCountryCode { get; }

    Task<RegionInfo> DetectRegion(CancellationToken cancellationToken);
}
