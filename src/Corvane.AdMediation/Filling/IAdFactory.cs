namespace Corvane.AdMediation;

/// <summary>Makes single load attempts.</summary>
public interface IAdFactory : IDisposable
{
    Task<AdFactoryMax.AdStatus> CreateAd(AdParameterMax request, CancellationToken cancellationToken);

    /// <summary>Stops the SDK from reloading these units by itself, which would bypass their floors.</summary>
    void SetupBidFloor(IReadOnlyDictionary<string, AdType>? unitsAndTypes);
}
