namespace Corvane.Basework;

/// <summary>Turns the region service's answer into a region record.</summary>
internal sealed class RegionDetector(IRegionDetectorEndpoint endpoint) : IRegionDetector
{
    private readonly CancellationTokenSource _disposal = new();

    public string DeviceCountryCode => Shielded.Get(BWHelpers.GetCountry, null) ?? RegionInfo.UnknownCountry;

    public async Task<RegionInfo> DetectRegion(CancellationToken cancellationToken)
    {
        if (_disposal.IsCancellationRequested)
            throw new ObjectDisposedException(nameof(RegionDetector));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposal.Token);
        var answer = await endpoint.Get(linked.Token);
        CoreLog.Log($"[RegionDetector] Region Detected: {answer}");
        return new RegionInfo(
            answer.region,
            answer.gdprRequired,
            WasDetectedFromServer: true,
            answer.ageVerificationRequired,
            answer.subdivision
        );
    }

    public void Dispose()
    {
        if (_disposal.IsCancellationRequested)
            return;
        _disposal.Cancel();
        _disposal.Dispose();
    }
}
